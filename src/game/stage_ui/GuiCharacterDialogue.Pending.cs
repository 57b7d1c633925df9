/*
 * Builds its panel as a bare object; the dialogue process ends without waiting.
 */
namespace Sunvarrow.StageUi;

public partial class GuiCharacterDialogue : GuiPanel
{
    public static GuiCharacterDialogue Build() => new() { _panel = new SceneObject() };
    public bool onDialogueProcess;
    public IEnumerator<Wait> DialogueProcess(string dialogue_id) { yield break; }
}
