namespace Sunvarrow.Data;

/// <summary>A booster or a hammer.</summary>
[DataSchema("InGameItem")]
public sealed partial class GDEInGameItemData
{
    public const string NoneKey = "item_none";

    /// <summary>Gold for one pack.</summary>
    public partial int price { get; set; }

    public partial int price_ad { get; set; }

    /// <summary>The size of a pack.</summary>
    public partial int sell_count { get; set; }

    /// <summary>The item can be used once this stage is cleared.</summary>
    public partial int unlock_stage { get; set; }

    // Terms.
    public partial string name { get; set; }
    public partial string description { get; set; }

    /// <summary>The pool name of a hammer's object on the board.</summary>
    public partial string prefab_id { get; set; }

    public static string KeyOf(InGameItemType type) => type switch
    {
        InGameItemType.Booster_Bomb => "item_bomb",
        InGameItemType.Booster_MirrorBall => "item_mirrorball",
        InGameItemType.Booster_Turn => "item_turn",
        InGameItemType.Booster_EnhancedRocket => "item_enhanced_rocket",
        InGameItemType.Play_Hammer1 => "item_hammer1",
        InGameItemType.Play_Hammer2 => "item_hammer2",
        InGameItemType.Play_Hammer3 => "item_hammer3",
        _ => NoneKey,
    };
}
