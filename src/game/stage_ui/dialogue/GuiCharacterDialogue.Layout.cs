namespace Sunvarrow.StageUi;

public sealed partial class GuiCharacterDialogue
{
    readonly SideGui _left = new(facing: 1), _right = new(facing: -1);
    SceneObject _skipButton = null!;

    public static GuiCharacterDialogue Build()
    {
        var dialogue = new GuiCharacterDialogue();
        return dialogue.Stretched().With(dialogue._panel = Kit.Layer("Dialogue",
            Kit.Backdrop(dialogue.OnClickBackground),
            Kit.Layer("Cast",
                dialogue._left.Slot.Anchored(Anchor.BottomLeft, 290),
                dialogue._right.Slot.Anchored(Anchor.BottomRight, -290)),
            dialogue._skipButton = Kit.IconButton("glyph-skip", "Dialogue/skip", dialogue.ProcessEscapeKey, Tone.Teal, 260, 84)
                .Docked(Anchor.TopRight, -30, -30)).Hidden());
    }

    sealed class SideGui
    {
        public readonly SceneObject Slot, Bubble;
        public readonly Skeleton Character1, Character2;
        public readonly Animator Animator = StageLook.Animation("speaker"), AnimatorBubble = StageLook.Animation("bubble");
        public readonly Label TxtName, TxtScript = Kit.Body("", 700, 170, 42);

        public SideGui(int facing)
        {
            Character1 = new Skeleton("Rigs/cast/maren", "idle") { FlipX = facing < 0 };
            Character2 = new Skeleton("Rigs/cast/tobias", "idle") { FlipX = facing < 0 };
            Bubble = new SceneObject("Bubble").At(670 * facing, 220).Having(AnimatorBubble)
                .With(Kit.Card(Kit.Box(740, 10), TxtScript).Named("Card")
                .With(Kit.Pill(out TxtName, "", Tone.Coral, 62).Anchored(Anchor.Top, -200 * facing)));
            Slot = new SceneObject("Side").Having(Animator).With(new SceneObject("Character")
                .With(Character1.Named("1"), Character2.Named("2")), Bubble);
        }
    }
}
