/*
 * Builds a panel whose root object starts hidden, so it appears once ShowPanel activates it.
 */
namespace Sunvarrow.Lobby;

public partial class GuiShopHeart : GuiPanel
{
    public static GuiShopHeart Build()
    {
        var shop = new GuiShopHeart();
        return shop.With(shop._panel = new SceneObject().Hidden());
    }

    public void ShowPanel() => _panel.SetActive(true);
}
