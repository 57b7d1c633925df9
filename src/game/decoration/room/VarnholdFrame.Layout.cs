namespace Sunvarrow.Decoration;

public sealed partial class VarnholdFrame
{
    readonly Camera cam = new();
    readonly CameraUpDown _scroller = new();
    readonly StoryStage _storyStage = new();
    readonly RoomBars _bars = new();
    readonly RoomOptions _options = new();
    readonly RoomTestPanel TestPopup = new();

    public RoomOptions Options => _options;

    public bool messagePopupOn => _notices.messagePopupOn;
    public bool jewelPopupOn => _notices.jewelPopupOn;

    // What belongs to the screen rather than the room hangs from the camera, and so stays put when that scrolls.
    [Scene(ManorScenes.Room)]
    static SceneObject[] Layout()
    {
        var room = new VarnholdFrame();
        var fade = Decor.BlackCover("Fade").Drawn(Depth.Fade);
        fade.FadeTo(0, 0.4f).Then(fade.Destroy);
        var notices = room._notices;
        return
        [
            room.cam.Object.Having(room._scroller).With(room._bars, room._storyStage, fade),
            room.Named("Varnhold_Base"),
            room._options, room.TestPopup, notices.messagePopup, notices.jewelPopup, notices.tutorArrow, room._story.tutorFinger,
        ];
    }

    public void UIMoveUpDown(bool show) => _model.UIMoveUpDown(show);

    /// <summary>Closes the options panel. The language list calls it too, as it closes.</summary>
    public void ExitOption() => _options.ExitOption();
}
