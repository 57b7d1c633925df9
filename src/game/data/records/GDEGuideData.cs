/*
 * Carries one guide row as plain data; DataManager indexes the rows at start-up, and GetGuideData
 * returns null for an unknown number or before that index is built.
 */
namespace Sunvarrow.Data;

/// <summary>A guide entry, filed by its sequence.</summary>
[DataSchema("Guide")]
public sealed partial class GDEGuideData
{
    /// <summary>
    /// Keep it unique: the index is filled with TryAdd, so if two records both have 5,
    /// GetGuideData(5) finds only the first.
    /// </summary>
    public partial int sequence { get; set; }
    public partial int type { get; set; }
    public partial int sub_type { get; set; }
    public partial int req_value_1 { get; set; }
    public partial int reward_type_1 { get; set; }
    public partial int reward_value_1 { get; set; }
    public partial int reward_type_2 { get; set; }
    public partial int reward_value_2 { get; set; }
    public partial int link_type { get; set; }
    public partial string title { get; set; }
    public partial string description { get; set; }
    public partial string req_value_string_1 { get; set; }
    public partial string reward_string_1 { get; set; }
    public partial string reward_string_2 { get; set; }
    public partial string link_type_string_1 { get; set; }
}
