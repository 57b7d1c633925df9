namespace Sunvarrow.Board;

/// <summary>
/// One run, cross or square. A run lists the cell it was found from, then those to the right (or below), then the rest.
/// A cross lists its two runs, so its crossing cell twice. A square reads like text.
/// </summary>
public readonly record struct Cluster(ClusterType Type, List<Point> Coords)
{
    /// <summary>The bomb this shape earns, or <c>None</c>. A rocket flies across the run that made it.</summary>
    public BlockType Bomb => Type switch
    {
        ClusterType.Row5 => BlockType.MirrorBall,
        ClusterType.Cross => BlockType.IceCream,
        ClusterType.Row4 => IsVertical ? BlockType.RocketHorizontal : BlockType.RocketVertical,
        ClusterType.Box => BlockType.Popcorn,
        _ => BlockType.None,
    };

    /// <summary>Where the bomb goes when no swap decides it.</summary>
    public Point Heart => Type switch
    {
        ClusterType.Row5 => FromTheFarEnd(2),
        ClusterType.Row4 => FromTheFarEnd(1),
        ClusterType.Cross => Coords.CountBy(coord => coord).Last(visits => visits.Value > 1).Key,
        ClusterType.Box => Coords[^1],
        _ => Coords[0],
    };

    bool IsVertical => Coords[0].x == Coords[1].x;

    Point FromTheFarEnd(int steps) => Coords.OrderByDescending(coord => coord.x + coord.y).ElementAt(steps);
}
