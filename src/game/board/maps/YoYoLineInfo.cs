using static Sunvarrow.Foundation.DirectionType;

namespace Sunvarrow.Board;

/// <summary>One cell of a yoyo track.</summary>
public readonly record struct YoYoLineInfo(Point Coord, int LineType, DirectionType Rotation, bool FlipX, bool FlipY)
{
    public const int Hidden = 0, Straight = 1, Corner = 2, Goal = 3;

    public YoYoLineInfo(Point coord, int lineType, TileFlip flip)
        : this(coord, lineType, flip.Rotation, flip.FlipX, flip.FlipY) { }

    /// <summary>The two sides that this cell joins, in the order a yoyo tries them.</summary>
    public (DirectionType First, DirectionType Second) Ends => (LineType, Rotation) switch
    {
        (not Corner, Right or Left) => (Left, Right),
        (not Corner, _) => (Top, Bottom),
        (_, Right) => FlipX ? (Bottom, Right) : (Top, Left),
        (_, Left) => FlipX ? (Top, Left) : (Bottom, Right),
        _ => FlipX && FlipY ? (Top, Right) : (Bottom, Left),
    };

    public bool PointsAt(Point neighbour) => Coord.Step(Ends.First) == neighbour || Coord.Step(Ends.Second) == neighbour;
}
