/*
 * Assembles the lobby's interface under one canvas and keeps a reference to each part that the
 * manager later drives. Build returns the scene object rather than the manager, which is a
 * component on it. The panels come from their own Build methods, while the event cover and the
 * toast are made by the helpers here.
 */
namespace Sunvarrow.Lobby;

public sealed partial class UILobbyManager
{
    const float CinemaBarHeight = 54;

    public static SceneObject Build()
    {
        var ui = new UILobbyManager();
        // Built before the main menu, because its ShowPanel is handed over as the action of the
        // menu's animal centre button.
        var centre = ui._ctrlPryvelCenter = LobbyPryvelCenter.Build();
        return ui.Object.Having(ui._canvas = new Canvas(CanvasOrder.Scene)).With(
            ui.CtrlMainMenu = LobbyMainMenu.Build(centre.ShowPanel),
            ui.CtrlMoney = LobbyMoney.Build(),
            centre,
            ui._ctrlAnimalDetailInfo = LobbyAnimalDetailInfo.Build(),
            ui._eventCover = ui.EventCover(),
            // The gift is opened by taps while the event cover holds them off everything else.
            ui._ctrlChapterCompleteReward = LobbyChapterCompleteReward.Build(),
            ui._toastMessage = ui.Toast(),
            ui._trFloatingObjectsTop = Kit.Layer("FloatingObjectsTop"),
            ui._chapterChangeCover =
                (ui._imgChapterChangeCover = Image.Plain(Palette.Cream)).Stretched().Named("ChapterChangeCover").Hidden());
    }

    /// <summary>
    /// The pointer target is on the whole layer and not on the bar, so the cover holds off taps
    /// beyond the visible strip.
    /// </summary>
    SceneObject EventCover() => Kit.Layer("EventCover",
            Image.Plain(Palette.Dim).Named("Bar").Sized(Screen.Width, CinemaBarHeight).Docked(Anchor.Bottom))
        .Having(new PointerTarget(), _animatorEventCover = new Animator("Animations/lobby/event_cover")).Hidden();

    SceneObject Toast()
    {
        _txtToastMessage = Kit.Text("", new TextStyle(42, Palette.Cream) { Bold = true }, 0, 56);
        // The label starts with a width of 0 and takes its width from the message.
        _txtToastMessage.FitsWidth = true;
        return new SceneObject("Toast").Anchored(Anchor.Bottom, 0, 118).Hidden()
            .Having(_animatorToastMessage = new Animator("Animations/lobby/toast"))
            .With(new SceneObject("Box")
                .Having(new Image(Kit.Sprite("toast")), new StackLayout(horizontal: true, 18) { Padding = new(56, 28) })
                .With(Kit.Glyph("paw", 60), _txtToastMessage));
    }
}
