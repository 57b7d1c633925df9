/*
 * Builds the heart shop's node tree and, while doing so, fills the label, button and node fields
 * that the rest of the class reads. `Build` keeps the popup in `_panel`, which is what opening and
 * closing switch on and off. Those fields are null until it has run, so a shop has to be made
 * through `Build`.
 */
namespace Sunvarrow.Lobby;

public sealed partial class GuiShopHeart
{
    /// <summary>
    /// The well's least width follows from this as well: 2 * 380 + 112 = 872.
    /// </summary>
    const float OfferWidth = 380;

    public static GuiShopHeart Build()
    {
        var shop = new GuiShopHeart();
        return shop.Stretched().With(shop._panel = shop.Layout());
    }

    /// <summary>
    /// The advertisement offer holds its live button and its waiting face together; `EnableHeartAd`
    /// shows one of them at a time.
    /// </summary>
    SceneObject Layout() => Kit.Popup(Kit.Title("Lobby/heart_shop_title"), out _btnClose, OnClickBackground,
            Kit.Well(Kit.Row(30,
                Kit.Icon(150, "Icons/Common/heart").Object.Having(new Pulse())
                    .With(_txtHeartCount = Kit.Display("", 64, 110, Palette.Edge(Tone.Coral)).At(0, 6)),
                Kit.Column(0,
                    Kit.Caption("Lobby/heart_shop_next", 380, 34),
                    _txtHeartTimer = Kit.Display("", 72, 380)))).AtLeast(2 * OfferWidth + 112),
            Kit.Row(
                Offer("Lobby/heart_shop_one", "Art/shop/one-heart",
                    _heartAdButtonOn = _btnAd = Kit.IconButton("clapper", "Common/free", tone: Tone.Blue, width: 330, height: 112)
                        .Named("HeartAd"),
                    _heartAdButtonOff = ShopLook.Waiting(out _txtHeartAdTimer, 330, 112)),
                Offer("Lobby/heart_shop_full", "Art/shop/all-hearts",
                    _btnPurchase = Kit.PriceButton(out _txtPurchasePrice, width: 330, height: 112).Named("Refill"))))
        .With(ShopLook.Purse(out _txtJewelCount));

    static SceneObject Offer(string caption, string picture, params SceneObject[] buttons) =>
        Kit.Card([Kit.Heading(caption, 36, OfferWidth), Kit.Picture(picture), .. buttons]);
}
