namespace Sunvarrow.Board;

/// <summary>A cell where new pieces enter the board, moving in <paramref name="Direction"/>.</summary>
public sealed record Hole(Point Coord, DirectionType Direction)
{
    /// <summary>The cell behind the hole, from which a new piece slides in.</summary>
    public Point GetInitialBlockPosition() => Coord.Step(Direction.Opposite());
}
