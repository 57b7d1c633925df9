/*
 * Builds the two faces of the scene, the carousel of rooms and the story opening, both hidden
 * until DecideOnOpening shows one of them. Layout makes the frame first, since both faces store
 * their parts in its fields and wire their buttons to its methods. The opening's code then
 * switches those stored parts on and off as the lines go by.
 */
namespace Sunvarrow.Decoration;

public sealed partial class SelectFrame
{
    readonly StoryStage _story = new();
    readonly Label _narration =
        Kit.Text("", Kit.DisplayStyle(68, Palette.Plum) with { Color = Palette.Cream, Wrap = true }, 1080, 360);

    readonly Label _letter = Kit.Text(
        "", new TextStyle(42, Color.Hex(0x5A3A2E)) { Wrap = true, Align = TextAlign.Start, VerticalAlign = TextAlign.Start },
            830, 600);

    readonly SceneObject _tapHint = Decor.TapToContinue().Drawn(Depth.Balloon);
    /// <summary>
    /// Null until Layout has run the method that builds each one, so nothing may use them before
    /// that.
    /// </summary>
    SceneObject _carousel = null!, _opening = null!, _blankText = null!, FamaLetterPF = null!;

    // The opening's buttons: one leaves the game, the other skips the story.
    SceneObject gameObjectStartButton = null!, gameObjectSkipButton = null!;
    Button _previous = null!, _next = null!;

    [Scene(ManorScenes.Carousel)]
    static SceneObject[] Layout()
    {
        var frame = new SelectFrame();
        return [new Camera(), frame, frame._carousel = frame.CarouselLayout(), frame._opening = frame.OpeningLayout()];
    }

    /// <summary>
    /// The arrows lie under a canvas of their own, and each slides the row by one card: -1 for the
    /// previous, 1 for the next.
    /// </summary>
    SceneObject CarouselLayout() => new SceneObject("Carousel").Hidden().With(
        Seascape.Bay(),
        Kit.Display("String/carousel_heading", 60, 900).Object.At(0, 488).Drawn(Depth.Bars),
        Kit.Pill("String/carousel_hint", Tone.Teal, 54).At(0, -496).Drawn(Depth.Bars),
        new SceneObject("Ui").Having(new Canvas(CanvasOrder.Scene)).With(
            _previous = Kit.RoundButton("back", () => Slide(-1), Tone.Honey, 132).Named("Previous").At(-680, 0),
            _next = Kit.RoundButton("next", () => Slide(1), Tone.Honey, 132).Named("Next").At(680, 0)));

    SceneObject OpeningLayout()
    {
        var fade = Decor.BlackCover("blacklayerFade").Drawn(Depth.Fade);
        // The cover takes half a second longer to clear than the first line takes to begin.
        // Narration waits that same half second before it types, so its first letter does not
        // appear under the cover. The cover then destroys itself, as nothing else holds it.
        fade.FadeTo(0, StoryStage.LineDelay + FadeSeconds).Then(fade.Destroy);
        _story.IsDark = true;
        // The narration and letter pages start hidden, and BeginLine shows the one that suits the
        // line. The narration's fade-in lasts FadeSeconds, the pause that StepOpening gives its
        // typing; a change to one needs the other. The letter's seal comes 1.2 seconds in, well
        // within the letter's pause of 3.
        return new SceneObject("Opening").Hidden().With(
            Seascape.Manor(lanternLit: false), _story, _tapHint, fade,
            Edge("blacklayerup", Screen.Height / 2f), Edge("blacklayerdown", -Screen.Height / 2f),
            _blankText = new SceneObject("BlankText").Drawn(Depth.Narration).Having(new FadeIn(FadeSeconds)).Hidden()
                .With(_narration.At(-300, 230)),
            FamaLetterPF = new SceneObject("FamaLetter").At(0, 30).Drawn(Depth.Narration).Hidden().With(
                Decor.Picture("letter").Having(new PopIn(from: 0.3f)).With(
                    _letter.At(0, -34),
                    Decor.Picture("seal").At(360, -270).Having(new PopIn(delay: 1.2f, from: 2.5f)))),
            new SceneObject("Ui").Having(new Canvas(CanvasOrder.Scene)).With(
                gameObjectStartButton = Kit.IconButton("glyph-exit", "String/opening_exit", OnClickStart, Tone.Coral, 300, 88)
                    .Named("Exit").Docked(Anchor.TopLeft, 24, -20).Object,
                gameObjectSkipButton = Kit.IconButton("glyph-skip", "String/opening_skip", OnClickSkip, Tone.Teal, 260, 88)
                    .Named("Skip").Docked(Anchor.BottomRight, -24, 20).Object));
    }

    /// <summary>
    /// Centred on the screen's top or bottom edge, so that only the inner half of the strip lies in
    /// view.
    /// </summary>
    static SceneObject Edge(string name, float y) =>
        Decor.Picture("edge-layer").Named(name).At(0, y).Scaled(Decor.FullScreenScale.X, Decor.FullScreenScale.Y / 4)
            .Drawn(Depth.DarkLayer);
}
