/*
 * Builds the dialogue's panel and finds the parts of each side again by name. Build lays out two
 * mirrored sides and a skip button, all under a panel that starts hidden. InitializeSide then
 * reads a side's tree into a SideGui, which the speech routines work on. The object names given in
 * Side and the paths in InitializeSide must therefore change together.
 */
namespace Sunvarrow.StageUi;

public sealed partial class GuiCharacterDialogue
{
    SceneObject _skipButton = null!, _trLeft = null!, _trRight = null!;
    Button _btnSkip = null!;

    public static GuiCharacterDialogue Build()
    {
        var dialogue = new GuiCharacterDialogue();
        dialogue._btnSkip = Kit.IconButton("glyph-skip", "Dialogue/skip", tone: Tone.Teal, width: 260, height: 84);
        return dialogue.Stretched().With(dialogue._panel = Kit.Layer("Dialogue",
            Kit.Backdrop(dialogue.OnClickBackground),
            Kit.Layer("Cast",
                dialogue._trLeft = Side(facing: 1).Anchored(Anchor.BottomLeft, 290),
                dialogue._trRight = Side(facing: -1).Anchored(Anchor.BottomRight, -290)),
            // Below the top bar and clear of the hat of whoever stands on the right.
            dialogue._skipButton = dialogue._btnSkip.Object.Docked(Anchor.TopRight, -460, -165)).Hidden());
    }

    /// <summary>A slot of the cast: both people who may stand there, and the bubble they speak in.</summary>
    static SceneObject Side(int facing)
    {
        // Facing is 1 on the left and -1 on the right, so the bubble stands 670 towards the middle
        // on either side and the name tag sits on the half nearer the speaker.
        var bubble = new SceneObject("Bubble").At(670 * facing, 220).Having(StageLook.Animation("bubble"))
            .With(Kit.Card(Kit.Box(740, 10), Kit.Body("", 700, 170, 42).Object.Named("context")
                .With(Kit.Pill("", Tone.Coral, 62).Anchored(Anchor.Top, -200 * facing, 42).Named("name")))
                .Named("img_chatBubble"));
        return new SceneObject("Side").Having(StageLook.Animation("speaker")).With(new SceneObject("Character").With(
            new Skeleton("Rigs/cast/maren", "idle") { FlipX = facing < 0 }.Named("1"),
            new Skeleton("Rigs/cast/tobias", "idle") { FlipX = facing < 0 }.Named("2")), bubble);
    }

    /// <summary>The parts of one side, found under its root by name.</summary>
    sealed class SideGui
    {
        public SceneObject? Slot, Character1, Character2, Bubble;
        public Animator? Animator, AnimatorBubble;
        public Label? TxtName, TxtScript;

        /// <summary>
        /// Any number but 2 gives the first character; null when the part or its skeleton is
        /// missing.
        /// </summary>
        public Skeleton? Person(int person) => (person == 2 ? Character2 : Character1)?.Get<Skeleton>();
    }

    /// <summary>
    /// A missing root or part leaves null in its field instead of failing, which is why users of
    /// SideGui go through null checks.
    /// </summary>
    static void InitializeSide(SceneObject? root, SideGui side)
    {
        (side.Slot, side.Character1, side.Character2, side.Bubble) =
            (root, root?.Find("Character/1"), root?.Find("Character/2"), root?.Find("Bubble"));
        (side.Animator, side.AnimatorBubble) = (root?.Get<Animator>(), side.Bubble?.Get<Animator>());
        // The name tag is a child of the script's own label, so its text is looked for below the
        // tag, while the script is read from "context" itself.
        side.TxtName = root?.Find("Bubble/img_chatBubble/context/name")?.GetInChildren<Label>();
        side.TxtScript = root?.Find("Bubble/img_chatBubble/context")?.Get<Label>();
    }
}
