namespace Sunvarrow.StageUi;

public sealed partial class GuiTutorial
{
    // The bubble is low, and its frame is tall and lifted, so that each lesson's offset puts it between the rows it talks about.
    const float FrameHeight = 1280, FrameLift = 58;

    const float SpeakerHeight = 46;

    readonly Label _txtDialogue = Kit.Body("", 850, 104, 36);
    readonly PopIn _entrance = new(from: 0.9f);
    SceneObject _dialogue = null!, _portrait = null!, _speaker = null!;
    AnchoredRect _rttrDialogue = null!;

    public static GuiTutorial Build()
    {
        var gui = new GuiTutorial();
        gui._dialogue = Kit.Picture("Art/stage/tutorial/bubble").Object.Named("TutorialBubble").Having(gui._entrance);
        gui._rttrDialogue = gui._dialogue.Rect;
        gui._dialogue.Hidden().With(
            gui._txtDialogue.At(0, 2),
            gui._portrait = Kit.Picture("Art/stage/tutorial/portrait").At(-590, 10),
            gui._speaker = Kit.Pill("Tutorial/speaker", Tone.Coral, SpeakerHeight).At(-590, -84));
        return gui.Sized(Screen.Width, FrameHeight).At(0, FrameLift).With(gui._dialogue);
    }
}
