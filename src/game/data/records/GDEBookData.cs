namespace Sunvarrow.Data;

/// <summary>A group of chapters in the animal centre, which pays once all their animals are free.</summary>
[DataSchema("Book")]
public sealed partial class GDEBookData
{
    public const string NoneKey = "book_none";

    public partial int sequence { get; set; }

    /// <summary>The four rewards, empty ones included.</summary>
    [ItemList("reward_item", 4)]
    public partial CommonRewardInfo[] Rewards { get; }

    /// <summary>The term of the book's title.</summary>
    public partial string name { get; set; }

    public List<GDEChapterData>? chapters;
}
