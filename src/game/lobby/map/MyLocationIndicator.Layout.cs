/*
 * Builds the marker's object tree: a craft set off from the marker's own position, carrying a
 * rope, a crate, a helicopter and two hidden speech bubbles. Build also fills the private
 * animator, bubble and label fields, which the rest of the class uses without null checks, so a
 * marker has to be made through it.
 */
namespace Sunvarrow.Lobby;

public sealed partial class MyLocationIndicator
{
    const float HoverSide = -30, HoverHeight = 205;

    public static MyLocationIndicator Build()
    {
        var marker = new MyLocationIndicator();
        marker.Object.Having(marker._animator = new Animator("Animations/lobby/marker"), new AnimationEventListener());
        return marker.With(
            new SceneObject("Craft").At(HoverSide, HoverHeight).With(
                Part("Rope", "rope").At(0, -40),
                Part("Crate", "crate").At(0, -110),
                new SceneObject("Helicopter").Having(new Animator("Animations/lobby/helicopter")).With(
                    new SceneObject("Body").With(
                        Part("Hull", "helicopter"),
                        Part("Rotor", "rotor").At(0, 84).Having(new Animator("Animations/lobby/rotor")),
                        Part("Tail", "tail-rotor").At(-136, 34))),
                marker._bubbleLeft = Bubble(out marker._txtBubbleLeft, side: -1),
                marker._bubbleRight = Bubble(out marker._txtBubbleRight, side: 1)));
    }

    static SceneObject Part(string name, string sprite) => new SpriteRenderer(LobbyArt.Sprite(sprite)).Named(name);

    /// <summary>
    /// The side is -1 or 1 and mirrors each horizontal offset: for -1 the bubble sits at -120, its
    /// flipped sprite at -200 and its text at -216. It stays hidden until ShowPryvelBubbleProcess
    /// turns it on.
    /// </summary>
    static SceneObject Bubble(out Label text, int side) => new SceneObject(side < 0 ? "BubbleLeft" : "BubbleRight")
        .At(side * 120, 20).Hidden().Having(new PopIn(from: 0.3f))
        .With(
            new SpriteRenderer(LobbyArt.Sprite("bubble")) { FlipX = side < 0 }.At(side * 200, 20),
            text = Kit.Text("", new TextStyle(34, Palette.Plum) { Bold = true, Wrap = true }, 310, 100).At(side * 216, 24));
}
