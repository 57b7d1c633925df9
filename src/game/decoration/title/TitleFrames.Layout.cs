/*
 * Builds the title scene from a backdrop under the TitleFrames component and a canvas with the
 * logo, start button and waiting label. Button and label sit almost in the same place, as Update
 * shows just one of them.
 */
namespace Sunvarrow.Decoration;

public sealed partial class TitleFrames
{
    [Scene(SceneNames.Title)]
    static SceneObject[] Layout()
    {
        // OnStart and Update use the button and the label without a null check, so both fields
        // must be filled here.
        var title = new TitleFrames();
        title.gameObjectStartButton = Kit.Button("String/title_start", width: 460, height: 160).Named("StartButton");
        // OnClickStart plays its own sound, and only once loading has ended.
        title.gameObjectStartButton.Sound = null;
        return
        [
            new Camera(),
            title.With(Decor.Pixels(LayoutSpace.ClassicScale,
                Seascape.Manor(lanternLit: true),
                new Skeleton(Speaker.RigOf("Char_Maren"), "idle").Object.At(-730, -545).Scaled(0.78f).Drawn(Depth.Speaker))),
            new SceneObject("Ui").Having(new Canvas(CanvasOrder.Scene)).With(
                new SceneObject("Logo").At(-110, 272).Scaled(0.92f).With(Logo()),
                new SceneObject("Start").At(0, -372).Having(new Pulse()).With(title.gameObjectStartButton),
                title._waiting = Kit.Display("String/title_loading", 44, 800).At(0, -350)),
        ];
    }

    static SceneObject Logo() => Seascape.Picture("logo").Having(new PopIn(from: 0.6f)).With(
        Emblem.Wordmark(150, delay: 0.15f).At(0, 4),
        Kit.Text("String/game_tagline", Kit.StyleOn(Tone.Coral, 42), 540, 60).At(0, -148),
        RoomEffects.Shimmer(new Vector2(960, 240)));
}
