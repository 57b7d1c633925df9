namespace Sunvarrow.StageUi;

public sealed partial class GuiTutorial
{
    // The bubble is low, and its frame is tall and lifted, so that each lesson's offset puts it between the rows it talks about.
    const float FrameHeight = 1280, FrameLift = 58;

    readonly Label _txtDialogue = Kit.Body("", 850, 104, 36);
    readonly PopIn _entrance = new(from: 0.9f);
    SceneObject _dialogue = null!;
    AnchoredRect _rttrDialogue = null!;

    public static GuiTutorial Build()
    {
        var gui = new GuiTutorial();
        gui._dialogue = Kit.Picture("Art/stage/tutorial/bubble").Object.Named("TutorialBubble").Having(gui._entrance);
        gui._rttrDialogue = gui._dialogue.Rect;
        gui._dialogue.Hidden().With(
            gui._txtDialogue.At(0, 2),
            Kit.Picture("Art/stage/tutorial/portrait").At(-590, 10),
            Kit.Pill("Tutorial/speaker", Tone.Coral, 46).At(-590, -84));
        return gui.Sized(Screen.Width, FrameHeight).At(0, FrameLift).With(gui._dialogue);
    }
}
