/*
 * Builds a reward panel on a bare scene object, which ShowPanel leaves unchanged.
 */
namespace Sunvarrow.Lobby;

public partial class GuiCommonRewardResult : GuiPanel
{
    public static GuiCommonRewardResult Build() => new() { _panel = new SceneObject() };
    public void ShowPanel(List<CommonRewardInfo> rewards) { }
}
