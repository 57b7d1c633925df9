/*
 * Builds the panel around a new scene object of its own.
 */
namespace Sunvarrow.Decoration;

public partial class ShowRewardCtrl : GuiPanel
{
    public static ShowRewardCtrl Build() => new() { _panel = new SceneObject() };
    public void ShowPanel(List<CommonRewardInfo> rewards) { }
}
