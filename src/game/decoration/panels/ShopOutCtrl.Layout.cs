using Sunvarrow.Lobby;

namespace Sunvarrow.Decoration;

public sealed partial class ShopOutCtrl
{
    // The tags by which the scene knows the strip's cards, their labels and their item places.
    const string StarterTag = "UI_ShopStarter", PackageTag = "UI_ShopPackage", GoldPackTag = "UI_ShopJewel";
    const string GoldCountTag = "UI_ShopJWCount";

    const float ColumnSpacing = OfferCard.Width + 12;

    // Half a column is left showing at the edge, as a sign that there is more.
    const float WindowWidth = 4.5f * ColumnSpacing;
    const float leftstartpos = (ColumnSpacing - WindowWidth) / 2;

    readonly OfferCard _starter = PackageCard(0);
    readonly OfferCard[] _packages = [.. Enumerable.Range(1, OfferCard.Packages).Select(PackageCard)];
    readonly OfferCard[] _goldPacks = [.. Enumerable.Range(1, OfferCard.GoldPacks).Select(GoldCard)];
    SceneObject _exit = null!, _purse = null!;
    Label _txtGold = null!;

    public static ShopOutCtrl Build()
    {
        var shop = new ShopOutCtrl();
        shop.Stretched().With(shop._panel = shop.Layout());
        shop._txtGold.Object.Tagged(GoldCountTag);
        return shop;
    }

    // The buttons here only squash and click: the strip decides which touches are taps.
    SceneObject Layout() => Kit.Layer("Popup",
        Kit.Backdrop(),
        Kit.Panel(Kit.Title("Lobby/shop_title"), null,
                Kit.Box(WindowWidth, OfferCard.Height + 8, [_starter.Go, .. _packages.Concat(_goldPacks).Select(card => card.Go)])
                    .Having(new RectClip()),
                Kit.Caption("Lobby/shop_drag_hint", 1200, 30))
            .With(_exit = Kit.CloseButton().Named("Icn_Exit").Anchored(Anchor.TopRight, -10, -48)),
        _purse = ShopLook.Purse(out _txtGold)).Hidden();

    // Offer 0 is the starter pack, then the packages from 1; each has six places for what it holds besides gold.

    static OfferCard PackageCard(int number)
    {
        var card = OfferCard.Package(number);
        Kit.Pressable(card.Go.Named($"Shop_Package3_{number:00}").Tagged(number == 0 ? StarterTag : PackageTag));
        card.TxtName.Object.Tagged($"PackName_{number}");
        card.TxtGoldCount.Object.Tagged($"PackGold_{number}");
        foreach (var (place, slot) in card.Items.Index())
            slot.Go.Tagged($"Package_{number}_{place + 1}");
        return card;
    }

    static OfferCard GoldCard(int number)
    {
        const float Rise = (OfferCard.Height - OfferCard.GoldHeight) / 2;
        var card = OfferCard.Gold(number);
        Kit.Pressable(card.Go.Named($"Shop_Jewelry3_{number:00}").Tagged(GoldPackTag)
            .At(0, int.IsOddInteger(number) ? Rise : -Rise));
        card.TxtGoldCount.Object.Tagged($"JewelGold_{number}");
        return card;
    }
}
