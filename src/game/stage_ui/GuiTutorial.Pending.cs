/*
 * Builds its panel as a bare object; showing or hiding dialogue has no effect.
 */
namespace Sunvarrow.StageUi;

public partial class GuiTutorial : GuiPanel
{
    public static GuiTutorial Build() => new() { _panel = new SceneObject() };
    public void ShowDialogue(string message, Vector2 anchor, Vector2 anchored_position) { }
    public void HideDialogue() { }
}
