/*
 * Builds the advertisement card's scene objects and fills the fields that the countdown code
 * changes afterwards. Layout must therefore run before the gauge or the seconds are touched, as
 * Show sees to.
 */
namespace Sunvarrow.App;

public sealed partial class AdCard
{
    const float TextWidth = 700, FooterHeight = 160;

    SceneObject _countdown = null!, _finish = null!;
    Label _txtSeconds = null!;
    Image _gauge = null!;

    /// <summary>
    /// The countdown and the finish button share one footer box, and ShowSecondsLeft activates one
    /// or the other. The corner button calls the same Dismiss as the finish button; the frames left
    /// decide whether the card counts as watched.
    /// </summary>
    SceneObject Layout(Advert advert, bool rewarded) => Kit.Layer("Card",
        Kit.Picture(advert.Backdrop),
        Kit.TouchArea(),
        new AdvertFigure(advert).Object.At(-460, -50).Having(new PopIn(delay: 0.1f)),
        Kit.Panel(Kit.Title(advert.NameTerm), onClose: null,
            Kit.Text(advert.SloganTerm, new TextStyle(62, Palette.Plum) { Bold = true, Wrap = true }, TextWidth, 220),
            Kit.Text(advert.SmallPrintTerm, new TextStyle(32, Palette.Brown) { Wrap = true }, TextWidth, 84),
            Kit.Box(TextWidth + 56, FooterHeight, _countdown = Countdown(rewarded), _finish = FinishButton(rewarded)))
            .At(440, -50),
        Kit.Pill("Common/ad_label", Tone.Blue, 56).Docked(Anchor.BottomLeft, 200, 30),
        Kit.CloseButton(Dismiss).Named("AdClose").Docked(Anchor.TopRight, -30, -26)).Having(new FadeIn());

    /// <summary>
    /// Sets _txtSeconds and _gauge while building. The label starts empty until the first
    /// ShowSecondsLeft.
    /// </summary>
    SceneObject Countdown(bool rewarded) => Kit.Well(Kit.Row(
        Kit.Icon(108, "round-blue").With(_txtSeconds = Kit.Display("", 60, 80, Palette.Edge(Tone.Blue)).At(0, 3)),
        Kit.Column(10,
            Kit.Heading(rewarded ? "Common/ad_wait_reward" : "Common/ad_wait", 32, 560),
            Kit.Gauge(out _gauge, 560, 44))));

    SceneObject FinishButton(bool rewarded) => Kit.Box(0, 0,
        Kit.Button(rewarded ? "Common/ad_collect" : "Common/ad_continue", Dismiss, Tone.Green, 460, 140).Named("AdFinish"))
        .Having(new PopIn());
}
