namespace Sunvarrow.Decoration;

public sealed partial class VarnholdFrame
{
    readonly Camera cam = new();
    readonly CameraUpDown _scroller = new();
    readonly StoryStage _story = new();
    readonly RoomBars _bars = new();
    readonly RoomOptions _options = new();
    readonly RoomTestPanel TestPopup = new();
    readonly SceneObject messagePopup = Notice("MessagePopup", "String/room_no_gems_title", "String/room_no_gems");
    readonly SceneObject jewelPopup = Notice("JewelPopup", "String/room_gems_title", "String/room_gems");
    readonly SceneObject tutorFinger = Decor.Picture("finger").Drawn(Depth.Pointer).Hidden();

    readonly SceneObject tutorArrow = new SceneObject("TutorialArrow").Drawn(Depth.Pointer).Hidden()
        .With(Decor.Picture("pointer").Having(new Sway(12, 0, 0.7f)));

    public RoomOptions Options => _options;

    // What belongs to the screen rather than the room hangs from the camera, and so stays put when that scrolls.
    [Scene(ManorScenes.Room)]
    static SceneObject[] Layout()
    {
        var room = new VarnholdFrame();
        var fade = Decor.BlackCover("Fade").Drawn(Depth.Fade);
        fade.FadeTo(0, 0.4f).Then(fade.Destroy);
        return
        [
            room.cam.Object.Having(room._scroller).With(room._bars, room._story, fade),
            room.Named("Varnhold_Base"),
            room._options, room.TestPopup, room.messagePopup, room.jewelPopup, room.tutorArrow, room.tutorFinger,
        ];
    }

    // Any tap closes a notice, so its buttons are the faces of that tap and need no handlers of their own.
    static SceneObject Notice(string name, string title, string message) =>
        RoomOptions.Overlay(name, Kit.Panel(Kit.Title(title), null,
                Kit.Box(200, 170, Kit.Rays(340), Kit.Icon(170, "Icons/Common/gem")),
                Kit.Body(message, 700, 110, 42),
                Kit.ButtonFace(Tone.Green, 300, 110, Kit.Text("Common/ok", Kit.StyleOn(Tone.Green, 48), 240, 66)))
            .With(Kit.RoundFace("close", Tone.Coral, 116).Anchored(Anchor.TopRight, -10, -48)));

    /// <summary>Closes the options panel. The language list calls it too, as it closes.</summary>
    public void ExitOption() => _options.ExitOption();
}
