/*
 * Fills the heart shop when it opens and then keeps its two countdowns going through the timer
 * tick of `LobbyShop`. `_enabledHeartAd` remembers which face the advertisement offer shows, so
 * that the tick has work to do there only while the offer is cooling down. A refill, a watched
 * advertisement or a heart gained by waiting ends in `HidePanel`.
 */
namespace Sunvarrow.Lobby;

/// <summary>
/// For a player with no hearts: all of them for gold, or one for an advertisement. It closes once there is one.
/// </summary>
public sealed partial class GuiShopHeart() : LobbyShop(LobbyGuiType.HeartShop)
{
    SceneObject _heartAdButtonOn = null!, _heartAdButtonOff = null!;
    Button _btnPurchase = null!, _btnAd = null!, _btnClose = null!;
    Label _txtHeartCount = null!, _txtHeartTimer = null!, _txtHeartAdTimer = null!;
    Label _txtPurchasePrice = null!, _txtJewelCount = null!;
    bool _enabledHeartAd;

    /// <summary>
    /// Outside the lobby the tick stops, though opening the panel still fills the countdowns once.
    /// </summary>
    protected override bool TimersRun => IsInLobby;

    protected override void OnStart()
    {
        _btnClose.Clicked += HidePanel;
        _btnPurchase.Clicked += Refill;
        _btnAd.Clicked += WatchAd;
    }

    protected override void UpdateInformation()
    {
        _txtHeartCount.Text = $"{Core.Heart}";
        _txtJewelCount.Text = NumberText.Money(Core.Gold);
        _txtPurchasePrice.Text = NumberText.Money(Core.SettingsData.heart_full_price);
        // Comes before `UpdateTimers`, which reads the flag set here to decide whether the waiting
        // text needs writing.
        EnableHeartAd(HasPassed(Core.NextHeartAdTime));
        UpdateTimers();
    }

    protected override void UpdateTimers()
    {
        UpdateHeartTimer();
        UpdateHeartAdTimer();
    }

    void UpdateHeartTimer()
    {
        // Checked on each tick, so a heart that arrives while the shop is open closes it.
        if (Core.Heart > 0)
            HidePanel();
        else
            _txtHeartTimer.Text = Countdown(Core.NextHeartTime);
    }

    void UpdateHeartAdTimer()
    {
        // Once the offer is live its time is not looked at again until the flag is cleared or the
        // shop is refilled.
        if (_enabledHeartAd)
            return;
        if (HasPassed(Core.NextHeartAdTime))
            EnableHeartAd(true);
        else
            _txtHeartAdTimer.Text =
                Localization.Get("Lobby/heart_free_remain_time").Replace("{VALUE}", Countdown(Core.NextHeartAdTime));
    }

    void EnableHeartAd(bool available)
    {
        _enabledHeartAd = available;
        _heartAdButtonOn.SetActive(available);
        _heartAdButtonOff.SetActive(!available);
    }

    void Refill()
    {
        Core.RequestPurchaseHeart();
        HidePanel();
    }

    void WatchAd() => Core.ShowRewardedAd(() =>
    {
        // With the flag down, the next timer update compares the advertisement time afresh.
        _enabledHeartAd = false;
        Core.ProcessHeartAdResult();
        HidePanel();
    });
}
