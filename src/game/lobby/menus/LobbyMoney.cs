/*
 * Keeps the lobby's heart and gold display in step with the player's state. Events trigger full
 * refreshes through UpdateHeart and UpdateGold, while Update only advances the countdown text, and
 * only while the panel is shown. The heart part has two modes, an unlimited time event and the
 * normal refill, which write to the same timer label and share _heartTimer through IsDue.
 */
using Sunvarrow.Decoration;

namespace Sunvarrow.Lobby;

/// <summary>The lobby's top bar: hearts and their timer, gold, and the way to the options.</summary>
public sealed partial class LobbyMoney : Component
{
    const float SlideStart = 300, TimerInterval = 0.5f, CutoutOverlap = 10;

    public float DefaultMenuPosition;

    readonly LobbyMenuEnterSetting _enterSetting = LobbyMenuEnterSetting.Standard;
    SceneObject _panel = null!, _iconHeart = null!, _iconHeartTimeEvent = null!, _heartShopButton = null!;
    AnchoredRect _rttrHeartIcon = null!, _rttrGoldIcon = null!, _rttr = null!;
    Button _btnHeartShop = null!, _btnShop = null!, _btnOption = null!;
    Label _txtHeartCount = null!, _txtHeartTimer = null!, _txtGoldCount = null!;
    /// <summary>
    /// Set by UpdateHeart; while true, UpdateHeartTimer leaves the "full" text alone.
    /// </summary>
    bool _fullHeart;
    float _heartTimer;

    public AnchoredRect RttrHeartIcon => _rttrHeartIcon;

    public AnchoredRect RttrGoldIcon => _rttrGoldIcon;

    static CoreManager Core => CoreManager.Instance;

    /// <summary>It refreshes first, since a new player's bar is shown without the lobby's entry event.</summary>
    public void ShowPanel()
    {
        UpdateInformation();
        _panel.SetActive(true);
        EnterMenu();
    }

    public void HidePanel() => _panel.SetActive(false);

    public void OnEnter() => ShowPanel();

    public void EnterMenu() => _enterSetting.SlideIn(_rttr, SlideStart, DefaultMenuPosition);

    /// <summary>
    /// Only the cutout beyond 10 moves the bar: a height of 44 lowers it by 34, and a height of 8
    /// by nothing. The shift is relative to the current position, so repeated calls add up.
    /// </summary>
    public void ProcessSafeArea() => _rttr.AnchoredPosition -= new Vector2(0, MathF.Max(0, Host.CutoutHeight - CutoutOverlap));

    public void UpdateInformation()
    {
        UpdateHeart();
        UpdateGold();
    }

    public void UpdateGold() => _txtGoldCount.Text = NumberText.Money(Core.Gold);

    public void UpdateHeart()
    {
        var unlimited = Core.HeartTimeEvent;
        _iconHeart.SetActive(!unlimited);
        _iconHeartTimeEvent.SetActive(unlimited);
        // The heart shop is offered only at zero hearts, and not during an unlimited event.
        _heartShopButton.SetActive(!unlimited && Core.Heart < 1);
        if (unlimited)
        {
            // Forced, so the label changes mode at once instead of waiting for the next interval.
            UpdateHearEventTimer(force_update: true);
            return;
        }
        _txtHeartCount.Text = $"{Core.Heart}";
        _fullHeart = Core.Heart >= Core.MaxHeart;
        if (_fullHeart)
            _txtHeartTimer.Text = Localization.Get("Lobby/heart_full");
        else
            UpdateHeartTimer(force_update: true);
    }

    public void UpdateHeartTimer(bool force_update)
    {
        // A forced call skips IsDue and so doesn't advance the shared timer.
        if (_fullHeart || !(force_update || IsDue(TimerInterval)) || Core.Heart >= Core.MaxHeart)
            return;
        var left = Core.NextHeartTime - Time.Now;
        // A remaining time of 90 seconds reads 01:30, and a time already past is held at 00:00.
        _txtHeartTimer.Text = $"{Math.Max(0, left.Minutes):D2}:{Math.Max(0, left.Seconds):D2}";
    }

    public void UpdateHearEventTimer(bool force_update)
    {
        var left = Core.HeartEventEndTime - Time.Now;
        // The text is refreshed less often the more time is left: every 10 seconds above a day,
        // every 5 above an hour, otherwise every half second. With 90 minutes left, TotalHours is
        // 1.5, so the interval is 5.
        if (force_update || IsDue(left.TotalDays > 1 ? 10 : left.TotalHours > 1 ? 5 : TimerInterval))
            _txtHeartTimer.Text = RoomBars.CountdownText(left);
    }

    protected override void OnCreate() => _rttr = Object.Rect;

    protected override void OnStart()
    {
        _btnOption.Clicked += () => UIManager.Instance.ShowOption();
        _btnShop.Clicked += () => UIManager.Instance.ShowShop();
        _btnHeartShop.Clicked += () => UIManager.Instance.ShowHeartShop();
        var events = EventManager.Instance;
        events.AddListener<EvntHeartEvent>(OnEvent);
        events.AddListener<EvntLanguageChanged>(OnEvent);
        events.AddListener<EvntMoneyUpdated>(OnEvent);
    }

    protected override void Update()
    {
        // Nothing is counted while hidden, since ShowPanel refreshes the texts before the bar
        // appears.
        if (!_panel.ActiveSelf)
            return;
        if (Core.HeartTimeEvent)
            UpdateHearEventTimer(force_update: false);
        else
            UpdateHeartTimer(force_update: false);
    }

    void OnEvent(EvntHeartEvent e) => UpdateHeart();

    /// <summary>
    /// The "full" text is localized, so it has to be fetched again.
    /// </summary>
    void OnEvent(EvntLanguageChanged e) => UpdateHeart();

    void OnEvent(EvntMoneyUpdated e)
    {
        if (e.MoneyType == MoneyType.Gold)
            UpdateGold();
        else if (e.MoneyType == MoneyType.Heart)
            UpdateHeart();
    }

    bool IsDue(float interval)
    {
        // Each call adds a whole frame's time, so calling it twice in a frame would make the
        // interval run out early.
        if ((_heartTimer += Time.Delta) < interval)
            return false;
        _heartTimer = 0;
        return true;
    }
}
