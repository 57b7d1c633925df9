/*
 * Builds the item shop's popup and fills the fields that `UpdateInformation` writes to, so `Build`
 * has to run before the shop is shown. The title and description start without text because both
 * come from the item's data.
 */
namespace Sunvarrow.Lobby;

public sealed partial class GuiShopInGameItem
{
    public static GuiShopInGameItem Build()
    {
        var shop = new GuiShopInGameItem();
        return shop.Stretched().With(shop._panel = shop.Layout());
    }

    SceneObject Layout() => Kit.Popup(_txtName = Kit.Title(), out _btnClose, OnClickBackground,
            Kit.Well(Kit.Box(700, 270,
                Kit.Rays(320),
                Kit.Icon(256, "plate"),
                _imgIcon = Kit.Icon(200).At(0, 6),
                _txtCount = Kit.Amount("", 84, 180).At(150, -76))),
            _txtDescription = Kit.Body(height: 110),
            _btnPurchase = Kit.PriceButton(out _txtPrice, width: 400).Named("BuyItem"))
        .With(ShopLook.Purse(out _txtJewelCount));
}
