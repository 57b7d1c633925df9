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

    /// <summary>The three rewards for completing the chapter, empty ones included.</summary>
    [ItemList("reward_item", 3)]
    public partial CommonRewardInfo[] Rewards { get; }

    public partial string ambient_sound { get; set; }

    // Dialogue keys; empty or "ch_none" for none.
    public partial string start_dialogue { get; set; }
    public partial string end_dialogue { get; set; }
}
