/*
 * Builds the panel around a new scene object of its own.
 */
namespace Sunvarrow.Decoration;

public partial class Endstage_PopupCtrl : GuiPanel
{
    public static Endstage_PopupCtrl Build() => new() { _panel = new SceneObject() };
    public void ShowPanel() { }
}
