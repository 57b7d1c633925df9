/*
 * Shows the player's gold, refreshes the shop's entries and hands out gold for a watched
 * advertisement. UpdateInformation redraws everything, while UpdateTimers only watches for the
 * next advertisement to become available. The _enabledGoldAd flag links the two:
 * UpdateGoldAdButton sets it, and the timer stops checking once it is true.
 */
namespace Sunvarrow.Lobby;

/// <summary>The gold shop: a list of packages and gold packs, and a little free gold for an advertisement.</summary>
public sealed partial class GuiShop() : LobbyShop(LobbyGuiType.Shop)
{
    SceneObject _goldAdButtonOn = null!, _goldAdButtonOff = null!;
    SceneObject _itemPackageEntries = null!, _itemMoneyEntries = null!;
    Button _btnClose = null!, _btnAdGold = null!;
    ScrollView _srEnries = null!;
    Label _txtGold = null!, _txtAdGold = null!, _txtGoldAdTimer = null!;
    ShopPackageEntry[] _packageItems = [];
    ShopMoneyEntry[] _moneyItems = [];
    bool _enabledGoldAd;

    public override void ShowPanel()
    {
        base.ShowPanel();
        // The list starts from position 0 whenever the shop opens, wherever it was left.
        _srEnries.Position = 0;
    }

    protected override void OnCreate()
    {
        // Reads the containers filled by Layout, so the tree must be built first.
        _packageItems = [.. _itemPackageEntries.GetAllInChildren<ShopPackageEntry>()];
        _moneyItems = [.. _itemMoneyEntries.GetAllInChildren<ShopMoneyEntry>()];
    }

    protected override void OnStart()
    {
        _btnClose.Clicked += HidePanel;
        _btnAdGold.Clicked += WatchAd;
        EventManager.Instance.AddListenerPermanent<EvntMoneyUpdated>(OnEvent);
    }

    protected override void UpdateInformation()
    {
        UpdateGold();
        UpdateItems();
        _txtAdGold.Text = NumberText.Money(Core.GetSetting_ShopAdGold());
        UpdateGoldAdButton();
    }

    protected override void UpdateTimers()
    {
        // While the ad is available there is no countdown to redraw.
        if (!_enabledGoldAd)
            UpdateGoldAdButton();
    }

    void OnEvent(EvntMoneyUpdated money)
    {
        if (money.MoneyType == MoneyType.Gold)
            UpdateGold();
    }

    void UpdateGold() => _txtGold.Text = NumberText.Money(Core.Gold);

    void UpdateItems()
    {
        Array.ForEach(_packageItems, entry => entry.UpdateInformaion());
        Array.ForEach(_moneyItems, entry => entry.UpdateInformaion());
    }

    void UpdateGoldAdButton()
    {
        // When the time passes, this call swaps the buttons and ends the polling until an ad is
        // used.
        _enabledGoldAd = HasPassed(Core.NextGoldAdTime);
        _goldAdButtonOn.SetActive(_enabledGoldAd);
        _goldAdButtonOff.SetActive(!_enabledGoldAd);
        _txtGoldAdTimer.Text = Countdown(Core.NextGoldAdTime);
    }

    void WatchAd() => Core.ShowRewardedAd(() =>
    {
        // Runs as the callback of the advertisement. The result is processed before the button is
        // redrawn, because the redraw reads NextGoldAdTime.
        Core.ProcessGoldAdResult();
        UpdateGoldAdButton();
        var ui = UIManager.Instance;
        // Cleared first, so that the result window lists this gold and not earlier purchases.
        ui.ClearShopPurchaseResult();
        ui.AddShopPurchaseResult(new CommonRewardInfo(RewardCode.Gold, Core.GetSetting_ShopAdGold()));
        ui.ShowShopPurchaseResult();
    });
}
