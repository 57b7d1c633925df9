namespace Sunvarrow.Lobby;

/// <summary>A package of gold and items, in the gold shop or beside a stage's result.</summary>
public sealed class ShopPackageEntry : ShopEntry
{
    /// <summary>The package that the result screens offer.</summary>
    public const string Featured = "shop_package_001";

    ShopPackageEntry(OfferCard card) : base(card) { }

    public static ShopPackageEntry Build(string key, int picture = 1)
    {
        var entry = new ShopPackageEntry(OfferCard.Package(picture));
        entry.Assemble(key);
        return entry;
    }

    public static string AssembleDetailItemCountString(int type, int value)
    {
        if (type != RewardCode.UnlimitedHeartMinutes)
            return $"{value}";
        var time = TimeSpan.FromMinutes(value);
        return Unit(time.Days, "Common/days") + Unit(time.Hours, "Common/hours") + Unit(time.Minutes, "Common/minutes");
    }

    protected override void UpdateDetails(GDEShopData offer) =>
        RewardGui.Fill(Card.Items, offer.Products.Skip(1).Where(item => item.RewardType > 0), AssembleDetailItemCountString);

    static string Unit(int amount, string term) => amount > 0 ? $"{amount}{Localization.Get(term)}" : "";
}
