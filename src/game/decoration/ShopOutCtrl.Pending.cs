/*
 * Builds the panel around a new scene object of its own.
 */
namespace Sunvarrow.Decoration;

public partial class ShopOutCtrl : GuiPanel
{
    public static ShopOutCtrl Build() => new() { _panel = new SceneObject() };
    public void ShowPanel() { }
}
