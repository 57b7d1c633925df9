/*
 * Builds a panel on a bare scene object; ShowPanel ignores the item type.
 */
namespace Sunvarrow.Lobby;

public partial class GuiShopInGameItem : GuiPanel
{
    public static GuiShopInGameItem Build() => new() { _panel = new SceneObject() };
    public void ShowPanel(InGameItemType item_type) { }
}
