/*
 * Builds the panel around a new scene object of its own.
 */
namespace Sunvarrow.Decoration;

public partial class WeeklyRewardCrtl : GuiPanel
{
    public static WeeklyRewardCrtl Build() => new() { _panel = new SceneObject() };
    public void ShowPanel() { }
}
