namespace Sunvarrow.Data;

/// <summary>An animal that stages set free on the world map.</summary>
[DataSchema("Animal")]
public sealed partial class GDEAnimalData
{
    public const string NoneKey = "animal_none";

    public partial bool leader { get; set; }
    public partial int reward_item1_type { get; set; }
    public partial int reward_item1_value { get; set; }
    public partial int reward_cooltime { get; set; }

    // Terms.
    public partial string name { get; set; }
    public partial string description { get; set; }
    public partial string description2 { get; set; }

    public partial string touch_sound { get; set; }

    /// <summary>The base name of its sprites in "Icons/Animals".</summary>
    public partial string icon { get; set; }

    public partial string skin_name { get; set; }
}
