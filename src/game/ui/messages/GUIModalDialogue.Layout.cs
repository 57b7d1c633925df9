/*
 * Builds the message box hidden and fills the fields that the rest of the class writes to when it
 * shows a message. The two answer buttons look up their action in _currentInfo at the moment of
 * the click, so the same buttons serve each message in turn. The panel itself gets no close
 * action.
 */
namespace Sunvarrow.Ui;

public sealed partial class GUIModalDialogue
{
    public static GUIModalDialogue Build()
    {
        var box = new GUIModalDialogue();
        return box.Stretched().With(box._panel = Kit.Layer("Modal", Kit.Backdrop(), box._dialogue = box.Frame()).Hidden());
    }

    SceneObject Frame() => Kit.Panel(_txtTitle = Kit.Title(), onClose: null,
        _heartWarning = Kit.Box(300, 190,
            Kit.Picture("glow", 290, 290),
            Kit.Icon(190, "Icons/Common/heart").Object.Having(new Pulse(0.05f, 0.9f)),
            Kit.Display("−1", 72, 130, Palette.Edge(Tone.Coral)).At(112, -40)).Named("HeartWarning"),
        Kit.Column(_txtMessage = Kit.Paragraph(width: 780, size: 40)).AtLeast(0, 130),
        _crossBanner = Kit.Pressable(_imgBanner = new Image().Sized(720, 240), OnClickCrossBanner).Named("CrossBanner"),
        Kit.Row(
            _noButton = _btnNo = Kit.Button("Common/no", () => Answer(_currentInfo.NoAction), Tone.Coral).Named("ModalNo"),
            _btnYes = Kit.Button(out _txtYes, "Common/ok", () => Answer(_currentInfo.YesAction)).Named("ModalYes")));
}
