namespace Sunvarrow.Decoration;

/// <summary>The sorting layers of a room, back to front.</summary>
public static class RoomLayers
{
    public const int PropDepths = 20;
    public const string Base = "blkframe 1";

    /// <summary>The one layer whose props share it, and so keep their own sorting order.</summary>
    public const string Shared = "blkframe 4";

    public const string Front = "blocks";

    static readonly string[] slayerNm =
    [
        Base, "blkframe 2", "blkframe 3", Shared,
        .. Enumerable.Range(1, PropDepths).Select(OfProp),
        Front, "upperBlk 1", "upperBlk 2", "upperBlk 3",
    ];

    public static IReadOnlyList<string> GetSortingLayerNames() => slayerNm;

    /// <summary>A layer's place from the back; 0 for one that is not a room's.</summary>
    public static int GetSoringLayerIDX(string layer) => Math.Max(0, Array.IndexOf(slayerNm, layer));

    public static string OfProp(int depth) => $"obj_{depth}";

    public static string Of(Depth depth) => depth switch
    {
        < Depth.Bars => "upperBlk 1",
        Depth.Bars => "upperBlk 2",
        _ => "upperBlk 3",
    };
}
