using static Sunvarrow.Foundation.DirectionType;

namespace Sunvarrow.Board;

/// <summary>How the designer flipped or turned a tile, and what that means for each kind of thing on the board.</summary>
public readonly record struct TileFlip(bool Horizontal, bool Vertical, bool Diagonal)
{
    const long _kTmxTileHorizontalFlag = 0x80000000;
    const long _kTmxTileVerticalFlag = 0x40000000;
    const long _kTmxTileDiagonalFlag = 0x20000000;
    const long _kTmxFlippedAll = _kTmxTileHorizontalFlag | _kTmxTileVerticalFlag | _kTmxTileDiagonalFlag;
    const long _kTmxFlippedMask = ~_kTmxFlippedAll;

    const WallEdges T = WallEdges.Top, B = WallEdges.Bottom, L = WallEdges.Left, R = WallEdges.Right;

    /// <summary>The flip of a map cell's value.</summary>
    public static TileFlip Of(long dataId) =>
        new((dataId & _kTmxTileHorizontalFlag) != 0, (dataId & _kTmxTileVerticalFlag) != 0,
            (dataId & _kTmxTileDiagonalFlag) != 0);

    /// <summary>The tile number of a map cell's value.</summary>
    public static long Unflipped(long dataId) => dataId & _kTmxFlippedMask;

    /// <summary>The map cell's value for a tile number with this flip.</summary>
    public long Apply(long number) => number
        | (Horizontal ? _kTmxTileHorizontalFlag : 0) | (Vertical ? _kTmxTileVerticalFlag : 0)
            | (Diagonal ? _kTmxTileDiagonalFlag : 0);

    public DirectionType Rotation => !Diagonal ? None : Horizontal ? Right : Left;
    public bool FlipX => Diagonal ? Horizontal == Vertical : Horizontal;
    public bool FlipY => !Diagonal && Vertical;

    public DirectionType BeltDirection => Pick(Right, Right, Left, Left, Top, Top, Bottom, Bottom);
    public DirectionType HoleDirection => Pick(Bottom, Top, Bottom, Top, Left, Right, Left, Right);
    public DirectionType GoalDirection => Pick(Bottom, Bottom, Bottom, Top, Right, Left, Right, Left);
    public DirectionType IceObjectRotation => HoleDirection;
    public float IceObjectAngle => Pick(0, 180, 0, 180, -90, 90, -90, 90);
    public float TrackAngle => Pick(0, 0, 0, 180, -90, 90, -90, 90);

    /// <summary>The side pieces leave a cell by and, where the flow turns a corner, the side they enter by.</summary>
    public (DirectionType Out, DirectionType In) Flow(int number)
    {
        var left = Pick(Left, Left, Right, Right, Bottom, Bottom, Top, Top);
        var up = Pick(Top, Bottom, Top, Bottom, Right, Left, Right, Left);
        return number switch
        {
            WallTileset.FlowLeft => (left, None),
            WallTileset.FlowRight => (left.Opposite(), None),
            WallTileset.FlowLeftToTop => (up, left),
            WallTileset.FlowRightToTop => (up, left.Opposite()),
            _ => (up, None),
        };
    }

    public WallEdges Edges(int number) => number switch
    {
        Wall2Tileset.OneEdge => Pick(T, T, T, B, L, L, R, R),
        Wall2Tileset.Corner => Pick(T | L, B | L, T | R, B | R, B | R, B | L, T | R, T | L),
        Wall2Tileset.ThreeEdges => Diagonal ? L | R | (Horizontal ? T : B) : T | B | (Horizontal ? R : L),
        Wall2Tileset.OppositeEdges => Diagonal ? T | B : L | R,
        Wall2Tileset.AllEdges => T | B | L | R,
        _ => WallEdges.None,
    };

    /// <summary>Chooses among eight answers, given in the order: no flip, V, H, HV, D, DV, DH, DHV.</summary>
    TAnswer Pick<TAnswer>(params ReadOnlySpan<TAnswer> answers) =>
        answers[(Diagonal ? 4 : 0) + (Horizontal ? 2 : 0) + (Vertical ? 1 : 0)];
}
