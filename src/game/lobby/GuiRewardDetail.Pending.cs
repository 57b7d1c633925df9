/*
 * Builds a panel on a bare scene object, which ShowBookReward leaves unchanged.
 */
namespace Sunvarrow.Lobby;

public partial class GuiRewardDetail : GuiPanel
{
    public static GuiRewardDetail Build() => new() { _panel = new SceneObject() };
    public void ShowBookReward(string book_id) { }
}
