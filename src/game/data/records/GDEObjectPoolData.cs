namespace Sunvarrow.Data;

/// <summary>Where a pooled template lives, and how many of it are made at start-up.</summary>
[DataSchema("ObjectPool")]
public sealed partial class GDEObjectPoolData
{
    public const string KeyPrefix = "op_";

    /// <summary>Only group 0 is made at start-up.</summary>
    public partial int load_group_id { get; set; }

    public partial int pre_load_count { get; set; }

    // The template is "Prefabs/category/prefab_name".
    public partial string category { get; set; }
    public partial string prefab_name { get; set; }
}
