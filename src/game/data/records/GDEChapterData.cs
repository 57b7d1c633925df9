namespace Sunvarrow.Data;

/// <summary>A run of stages on the world map.</summary>
[DataSchema("Chapter")]
public sealed partial class GDEChapterData
{
    public const string NoneKey = "ch_none";

    /// <summary>The chapter number.</summary>
    public partial int sequence { get; set; }

    // The first and the last stage.
    public partial int start { get; set; }
    public partial int end { get; set; }

    public partial int reward_item1_type { get; set; }
    public partial int reward_item1_value { get; set; }
    public partial int reward_item2_type { get; set; }
    public partial int reward_item2_value { get; set; }
    public partial int reward_item3_type { get; set; }
    public partial int reward_item3_value { get; set; }

    /// <summary>The three rewards for completing the chapter, empty ones included.</summary>
    [ItemList("reward_item")]
    public partial CommonRewardInfo[] Rewards { get; }

    public partial string ambient_sound { get; set; }

    // Dialogue keys; empty or "ch_none" for none.
    public partial string start_dialogue { get; set; }
    public partial string end_dialogue { get; set; }
}
