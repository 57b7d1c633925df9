using Sunvarrow.Lobby;

namespace Sunvarrow.StageUi;

public sealed partial class InGameResultSuccess
{
    readonly Animator _animator = StageLook.Animation("clear_screen");
    SceneObject _adEnableButton = null!, _adDisableButton = null!, _canBuyIcon = null!;
    ShopPackageEntry _ctrlPackageItem = null!;
    Label _txtStage = null!;

    public static InGameResultSuccess Build()
    {
        var screen = new InGameResultSuccess();
        return screen.Object.Stretched().Hidden().Having(screen._animator).With(
            Kit.Backdrop(screen.OnClickBackground),
            Kit.Rays(2300),
            Kit.Icon(1700, "glow"),
            StageLook.ConfettiFall(),
            StageLook.Onlooker("maren", "talk", "InGame/clear_remark"),
            Kit.Panel(Kit.Title("InGame/well_done"), null,
                Kit.Pill(out screen._txtStage, "", Tone.Honey, 62).Anchored(Anchor.Top, 0, -112),
                Kit.Well(Kit.Row(60,
                    screen._coin.BuildReward("Icons/Common/gold", delay: 0.25f),
                    screen._jewel.BuildReward("Icons/Common/gem", delay: 0.5f))).AtLeast(780),
                screen.Buttons()),
            Kit.Column(6, screen._coin.BuildBalance("Icons/Common/coin"), screen._jewel.BuildBalance("Icons/Common/gem"))
                .Docked(Anchor.TopRight, -60, -24),
            // The card's own name is the key of its shop record, so the animation hides it through a layer.
            Kit.Layer("Offer",
                (screen._ctrlPackageItem = ShopPackageEntry.Build(ShopPackageEntry.Featured)).Anchored(Anchor.Right, -220, -90)),
            StageLook.Confetti()).Require<InGameResultSuccess>();
    }

    SceneObject Buttons() => Kit.Column(18,
        _adEnableButton = Kit.IconButton("clapper", "InGame/ad_more_gold", OnClickAd, Tone.Blue, 440),
        _adDisableButton = Kit.ButtonFace(Tone.Grey, 440, 100, Kit.Glyph("check", 60)),
        Kit.Row(
            Kit.IconButton("glyph-home", "InGame/back_to_room", ProcessEscapeKey, Tone.Honey, 378, 128).With(
                _canBuyIcon = Kit.Pill("InGame/can_buy", Tone.Coral, 46).Named("CanBuyIcon")
                    .Anchored(Anchor.Bottom, 0, 6).Having(new Pulse(0.06f))),
            Kit.IconButton("glyph-play", "InGame/next_stage", OnClickNextStage, Tone.Green, 378, 128))).Named("Buttons");
}
