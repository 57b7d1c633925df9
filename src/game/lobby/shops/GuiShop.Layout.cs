/*
 * Builds the gold shop as a popup with a scrolling column: the free gold row, the packages, then
 * the grid of gold packs. The entries get numbered ids here, and OnCreate later collects them from
 * the two containers.
 */
namespace Sunvarrow.Lobby;

public sealed partial class GuiShop
{
    const int Columns = 3;
    const float Spacing = 16;
    /// <summary>
    /// Three cards with a gap on both sides of each, so 3 card widths plus 4 gaps of 16, or 64.
    /// </summary>
    const float ListWidth = Columns * (OfferCard.Width + Spacing) + Spacing;

    public static GuiShop Build()
    {
        var shop = new GuiShop();
        return shop.Stretched().With(shop._panel = shop.Layout());
    }

    SceneObject Layout()
    {
        // Numbers are padded to three digits, so entry 1 is shop_package_001.
        _itemPackageEntries = Kit.Row(Spacing,
            Enumerable.Range(1, OfferCard.Packages).Select(n => ShopPackageEntry.Build($"shop_package_{n:000}", n).Object));
        _itemMoneyEntries = Kit.Grid(Columns, new Vector2(OfferCard.Width, OfferCard.GoldHeight), Spacing,
            Enumerable.Range(1, OfferCard.GoldPacks).Select(n => ShopMoneyEntry.Build($"shop_gold_{n:000}", n).Object));
        return Kit.Popup(Kit.Title("Lobby/shop_title"), out _btnClose, OnClickBackground,
                _srEnries = Kit.Scroll(ListWidth, 640, Kit.Column(Spacing, FreeGold(), _itemPackageEntries, _itemMoneyEntries),
                    behind: Palette.Face))
            .With(ShopLook.Purse(out _txtGold));
    }

    /// <summary>
    /// Both ad buttons share the row, and UpdateGoldAdButton shows one at a time.
    /// </summary>
    SceneObject FreeGold() => Kit.Well(Kit.Row(
        Kit.Heading("Lobby/shop_free_gold", 38, 400),
        Kit.Icon(96, "Icons/Common/gold"),
        _txtAdGold = Kit.Amount("", 56, 150),
        _goldAdButtonOn = _btnAdGold = Kit.IconButton("clapper", "Common/free", tone: Tone.Blue, width: 300).Named("GoldAd"),
        _goldAdButtonOff = ShopLook.Waiting(out _txtGoldAdTimer, 300, 100))).AtLeast(ListWidth - 2 * Spacing);
}
