/*
 * Builds its panel as a bare object; ShowPanel does nothing.
 */
namespace Sunvarrow.StageUi;

public partial class GuiLevelInfo : GuiPanel
{
    public static GuiLevelInfo Build() => new() { _panel = new SceneObject() };
    public void ShowPanel(int stage_number) { }
}
