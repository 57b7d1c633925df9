namespace Sunvarrow.Board;

/// <summary>A connected group of one colour and the shapes in it. Its owner reuses it from search to search.</summary>
public sealed class ClusterInfo
{
    public ClusteringSourceType SourceType { get; private set; }

    /// <summary>The cell the search began at.</summary>
    public Point SourceCoord { get; private set; }

    /// <summary>Where the piece on the seed came from, when the search imagines a swap; else the seed itself.</summary>
    public Point PairCoord { get; private set; }

    public BlockColorType Color { get; private set; }

    /// <summary>The group's cells in the order the search reached them, which decides where bombs form.</summary>
    public List<Point> RawCoords { get; } = [];

    /// <summary>The shapes in the order found. They may overlap.</summary>
    public List<Cluster> Results { get; } = [];

    public void Begin(ClusteringSourceType sourceType, Point sourceCoord, Point pairCoord, BlockColorType color)
    {
        (SourceType, SourceCoord, PairCoord, Color) = (sourceType, sourceCoord, pairCoord, color);
        RawCoords.Clear();
        Results.Clear();
    }
}
