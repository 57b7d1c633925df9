namespace Sunvarrow.Data;

/// <summary>An offer of the shops, a day of the weekly reward or a reward of a room.</summary>
[DataSchema("Shop")]
public sealed partial class GDEShopData
{
    public partial bool active { get; set; }
    public partial bool consumable { get; set; }
    public partial int sequence { get; set; }

    /// <summary>1 package, 2 currency pack, 3 starter pack, 7 weekly reward (8 in the first cycle), 9 room reward.</summary>
    public partial int type { get; set; }

    /// <summary>The badge: 0 none, 2 "hit", any other "best".</summary>
    public partial int mark { get; set; }

    public partial int Price { get; set; }

    /// <summary>The seven contents, empty ones included.</summary>
    [ItemList("product_item", 7)]
    public partial CommonRewardInfo[] Products { get; }

    public partial int bonus_count { get; set; }

    /// <summary>The term of the offer's title.</summary>
    public partial string name { get; set; }

    public partial string default_price { get; set; }

    // The identifiers of the product in the stores.
    public partial string googleplay { get; set; }
    public partial string appstore { get; set; }

    /// <summary>The offer's name in the current language, if it has one.</summary>
    public string Title => IsNamed(name) ? Localization.Get(name) : "";
}
