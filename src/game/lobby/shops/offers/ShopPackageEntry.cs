namespace Sunvarrow.Lobby;

/// <summary>A package of gold and items, in the gold shop or beside a stage's result.</summary>
public sealed class ShopPackageEntry : ShopEntry
{
    /// <summary>The package that the result screens offer.</summary>
    public const string Featured = "shop_package_001";

    readonly SceneObject? _trDetailItems;
    List<RewardGui> _detailItemGuis = [];

    ShopPackageEntry(OfferCard card) : base(card)
    {
        _trDetailItems = card.TrDetailItems;
        InitializeDetailItems();
    }

    public static ShopPackageEntry Build(string key, int picture = 1)
    {
        var entry = new ShopPackageEntry(OfferCard.Package(picture));
        entry.Assemble(key);
        return entry;
    }

    /// <summary>The package beside a stage's result, which shows the offer and sells nothing.</summary>
    public static ShopPackageEntry BuildShown(string key)
    {
        var entry = new ShopPackageEntry(OfferCard.Package(1, priced: false));
        entry.Assemble(key, sells: false);
        return entry;
    }

    /// <summary>An item of the package as every panel counts it.</summary>
    public static string AssembleDetailItemCountString(int type, int value) => GameUtility.GetRewardCountString(type, value);

    public void InitializeDetailItems() => _detailItemGuis = RewardGui.Collect(_trDetailItems);

    public void HideAllDetailItems() => RewardGui.HideAll(_detailItemGuis);

    /// <summary>What the package holds besides its gold, one item a line while lines are left.</summary>
    public void UpdateDetailItems(GDEShopData offer) => RewardGui.Fill(
        _detailItemGuis, offer.Products.Skip(1).Where(item => item.RewardType > 0), AssembleDetailItemCountString);

    protected override void UpdateDetails(GDEShopData offer) => UpdateDetailItems(offer);
}
