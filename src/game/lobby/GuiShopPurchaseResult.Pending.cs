/*
 * Builds a panel on a bare scene object; the result calls keep no state, so their order has no
 * effect.
 */
namespace Sunvarrow.Lobby;

public partial class GuiShopPurchaseResult : GuiPanel
{
    public static GuiShopPurchaseResult Build() => new() { _panel = new SceneObject() };
    public void ShowShopItemResult(string shop_data_key) { }
    public void ClearResults() { }
    public void AddResult(CommonRewardInfo info) { }
    public void ShowResult() { }
}
