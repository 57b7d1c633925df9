namespace Sunvarrow.Lobby;

public partial class GuiShopHeart : GuiPanel
{
    public static GuiShopHeart Build() => new() { _panel = new SceneObject() };
    public void ShowPanel() { }
}
