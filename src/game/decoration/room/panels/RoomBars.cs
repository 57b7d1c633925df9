/*
 * Keeps the purse display in step with CoreManager by comparing its values with those last drawn.
 * The room calls refreshBarTopInfo in each frame after its input delay, even while a panel covers
 * it, so a purchase shows at once. A changed amount is redrawn and bumped, while a changed
 * language redraws everything. UIMoveUpDown slides both bars, and UIMoving blocks the room until
 * they arrive.
 */
namespace Sunvarrow.Decoration;

/// <summary>The room's top and bottom bars: the player's purse, and the buttons that lead out of the room.</summary>
public sealed partial class RoomBars : Component
{
    /// <summary>
    /// The values last drawn, and the Localization.Revision they were drawn in.
    /// </summary>
    int prevCoin, prevHeart, prevJewel, _language;
    float _heartTimer;
    bool UIShowing = true, _countingDown;

    /// <summary>The bars are sliding, at the room's request.</summary>
    public bool UIMoving { get; private set; }

    public Vector2 AbovePlayButton => _play.Position + new Vector2(0, 120);

    static CoreManager Core => CoreManager.Instance;

    /// <summary>What the heart counter says while hearts are unlimited.</summary>
    public static string CountdownText(TimeSpan left) => left switch
    {
        { TotalDays: > 1 } => Units(left.Days, "Common/days") + Units(left.Hours, "Common/hours"),
        { TotalHours: > 1 } => Units((int)left.TotalHours, "Common/hours") + Units(left.Minutes, "Common/minutes"),
        { TotalSeconds: < 60 } => Units(Math.Max(0, (int)left.TotalSeconds), "Common/seconds"),
        _ => Units((int)left.TotalMinutes, "Common/minutes") + Units(left.Seconds, "Common/seconds"),
    };

    public void UIMoveUpDown(bool show)
    {
        // A request during a slide is dropped, not queued. Showing bars that are already shown is
        // ignored too, as no slide is needed.
        if (UIMoving || (show && UIShowing))
            return;
        (UIMoving, UIShowing) = (true, show);
        _top.UIDropAction(show);
        _bottom.UIDropAction(show);
    }

    public void refreshBarTopInfo()
    {
        // ShowAll also stores the current amounts, so the checks below then find no change and
        // nothing bumps.
        if (_language != Localization.Revision)
            ShowAll();
        if (Core.Gold != prevCoin)
            Kit.Bump(ShowGold());
        if (Core.Gem != prevJewel)
            Kit.Bump(ShowGems());
        // During the countdown a change in the number of hearts is ignored, because the label
        // shows the time left.
        if (Core.HeartTimeEvent != _countingDown || (!_countingDown && Core.Heart != prevHeart))
            Kit.Bump(ShowHearts());
        else if (_countingDown)
            UpdateInfiniteTimer(force_update: false);
    }

    protected override void OnStart()
    {
        // The top bar's arrival stands for both bars.
        _top.Arrived += () => UIMoving = false;
        ShowAll();
    }

    static string Units(int count, string unit) => count + Localization.Get(unit);

    void ShowAll()
    {
        _language = Localization.Revision;
        txtStageNumber.Text = Localization.Format("String/room_stage", Core.StageNumber);
        ShowGold();
        ShowGems();
        ShowHearts();
    }

    /// <summary>
    /// Storing the amount as it is drawn keeps the next refresh from bumping it again.
    /// </summary>
    Label ShowGold() => Show(txtCoinNum, NumberText.Money(prevCoin = Core.Gold));

    Label ShowGems() => Show(txtJewelNum, NumberText.Money(prevJewel = Core.Gem));

    Label ShowHearts()
    {
        _countingDown = Core.HeartTimeEvent;
        _heartIcon.Sprite = Kit.Sprite(_countingDown ? "Icons/Common/heart-forever" : "Icons/Common/heart");
        Show(txtHeartNum, $"{prevHeart = Core.Heart}");

        // The heart shop only opens for a player who has none.
        _heartPlus.SetActive(Core.Heart <= 0);
        // Forced, or the heart count just written would stay until the interval ran out.
        if (_countingDown)
            UpdateInfiniteTimer(force_update: true);
        else if (Core.Heart >= Core.MaxHeart)
            txtHeartNum.Term = "Lobby/heart_full";
        return txtHeartNum;
    }

    /// <summary>
    /// Returns the label so that the caller can pass it straight to Kit.Bump.
    /// </summary>
    static Label Show(Label label, string amount)
    {
        label.Text = amount;
        return label;
    }

    void UpdateInfiniteTimer(bool force_update)
    {
        var left = Core.HeartEventEndTime - Time.Now;
        // The text changes more slowly the more time is left: three days give 10, five hours 5 and
        // twenty minutes 0.5.
        var interval = left.TotalDays > 1 ? 10 : left.TotalHours > 1 ? 5 : 0.5f;
        if (!force_update && (_heartTimer += Time.Delta) < interval)
            return;
        _heartTimer = 0;
        // With 90 minutes left this reads 1 hour and 30 minutes, at exactly one hour 60 minutes
        // and 0 seconds, and past the end 0 seconds.
        txtHeartNum.Text = CountdownText(left);
    }
}
