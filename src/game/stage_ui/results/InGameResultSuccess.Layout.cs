/*
 * Builds the object tree of the clear screen and fills the fields that the rest of the class works
 * with. Build stacks the backdrop, the effects, the panel with the rewards and buttons, the
 * balances and the shop offer. Reward and Balance each hand back a label for the amount and the
 * rectangle of an icon; the coins of the exit later fly from the first icon to the second.
 */
using Sunvarrow.Lobby;

namespace Sunvarrow.StageUi;

public sealed partial class InGameResultSuccess
{
    /// <summary>
    /// Shared by the marker under the home button and the empty box under the next-stage button, so
    /// that both columns come to 128 + 8 + 46 = 182 and the two buttons stay level.
    /// </summary>
    const float CanBuyHeight = 46, CanBuyGap = 8;

    /// <summary>
    /// Kept in a field because the exit sets its "Exit" trigger; Build attaches it to the screen's
    /// own object.
    /// </summary>
    readonly Animator _animator = StageLook.Animation("clear_screen");
    SceneObject _adEnableButton = null!, _adDisableButton = null!;
    AnchoredRect _rttrGoldIcon = null!, _rttrRewardGoldIcon = null!, _rttrJewelIcon = null!, _rttrRewardJewelIcon = null!;
    Button _btnComfirm = null!, _btnAd = null!, _btnNextStage = null!;
    Label _txtStage = null!, _txtGold = null!, _txtJewel = null!, _txtRewardGold = null!, _txtRewardJewel = null!;
    ShopPackageEntry _ctrlPackageItem = null!;

    public static InGameResultSuccess Build()
    {
        var screen = new InGameResultSuccess();
        return screen.Object.Stretched().Hidden().Having(screen._animator).With(
            Kit.Backdrop(screen.OnClickBackground),
            Kit.Rays(2300),
            Kit.Icon(1700, "glow"),
            // The confetti flies behind the person and the panel, so that it never hides a face, a word or a button.
            StageLook.Confetti(),
            StageLook.ConfettiFall(),
            StageLook.Onlooker("maren", "talk", "InGame/clear_remark"),
            Kit.Panel(Kit.Title("InGame/well_done"), null,
                Kit.Pill(out screen._txtStage, "", Tone.Honey, 62).Anchored(Anchor.Top, 0, -112),
                Kit.Well(Kit.Row(60,
                    Reward("Icons/Common/gold", delay: 0.25f, out screen._rttrRewardGoldIcon, out screen._txtRewardGold),
                    Reward("Icons/Common/gem", delay: 0.5f, out screen._rttrRewardJewelIcon, out screen._txtRewardJewel)))
                    .AtLeast(780),
                screen.Buttons()),
            Kit.Column(6, Balance("Icons/Common/coin", out screen._rttrGoldIcon, out screen._txtGold),
                Balance("Icons/Common/gem", out screen._rttrJewelIcon, out screen._txtJewel)).Docked(Anchor.TopRight, -60, -24),
            // The card's own name is the key of its shop record, so the animation hides it through a layer.
            Kit.Layer("Offer",
                (screen._ctrlPackageItem = ShopPackageEntry.BuildShown(ShopPackageEntry.Featured))
                .Anchored(Anchor.Right, -220, -90)))
            .Require<InGameResultSuccess>();
    }

    static SceneObject Balance(string icon, out AnchoredRect landing, out Label amount)
    {
        var counter = Kit.Counter(icon, out amount);
        // The landing place is found by name, so a counter without a child called "Icon" would
        // fail as soon as its rectangle is used.
        landing = counter.Find("Icon")!.Rect;
        return counter;
    }

    static SceneObject Reward(string icon, float delay, out AnchoredRect takeOff, out Label amount)
    {
        var picture = Kit.Icon(190, icon);
        takeOff = picture.Rect;
        var burst = StageLook.Sparks(14, 900);
        // The same delay holds back the sparks and the pop-in, so they start together; with 0.25
        // for gold and 0.5 for gems, the gems follow a quarter of a second later.
        burst.Delay = delay;
        return Kit.Column(-14,
            Kit.Box(260, 200, Kit.Rays(320), picture.Object.Having(new Pulse(0.04f)), StageLook.Twinkle(220, 160), burst),
            amount = Kit.Amount("", 72, 260)).Having(new PopIn(delay, from: 0));
    }

    /// <summary>
    /// The advertisement button is kept twice, as an object to show or hide and as a button to
    /// bind; the grey face takes its place once the reward is given. OnStart finds "CanBuyIcon" by
    /// that name and switches its children, not the box, so the row keeps its height when the
    /// marker is hidden.
    /// </summary>
    SceneObject Buttons() => Kit.Column(18,
        _adEnableButton = _btnAd = Kit.IconButton("clapper", "InGame/ad_more_gold", tone: Tone.Blue, width: 440),
        _adDisableButton = Kit.ButtonFace(Tone.Grey, 440, 100, Kit.Glyph("check", 60)),
        // The marker that the room can be decorated stands under its button, on the panel, where it covers no button.
        Kit.Row(
            Kit.Column(CanBuyGap, _btnComfirm = Kit.IconButton("glyph-home", "InGame/back_to_room", tone: Tone.Honey, width: 378,
                    height: 128),
                Kit.Box(378, CanBuyHeight, Kit.Pill("InGame/can_buy", Tone.Coral, CanBuyHeight).Having(new Pulse(0.06f)))
                    .Named("CanBuyIcon")),
            Kit.Column(CanBuyGap, _btnNextStage = Kit.IconButton("glyph-play", "InGame/next_stage", tone: Tone.Green, width: 378,
                height: 128), Kit.Box(378, CanBuyHeight)))).Named("Buttons");
}
