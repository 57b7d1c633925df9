/*
 * Moves a piece of belt surface one cell at a time: a fill request makes the next cell its Coord,
 * Update rides it there, and settling turns it to the direction of that cell's belt.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>A length of the belt's surface, which travels along it like the pieces do.</summary>
public sealed class ConveyorBeltFloor : BoardObject
{
    public enum StateType { Idle, Fill }

    public Point Coord;

    StateType _state;
    bool _adjacentMove;

    public bool IsFillState => _state == StateType.Fill;

    TileConveyorBelt? Belt => Cells.GetTileController(Coord) as TileConveyorBelt;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        Settle();
    }

    public void AssignStateFillConveyorBelt()
    {
        if (Belt?.GetNextCoord() is not { } next)
            return;
        // Coord still names the cell being left, so this comparison must come before Coord is
        // overwritten.
        _adjacentMove = Cells.IsAdjacentCoord(next, Coord);
        Coord = next;
        _state = StateType.Fill;
    }

    protected override void Update()
    {
        if (IsFillState && RideBeltTo(Coord, _adjacentMove))
            Settle();
    }

    void Settle()
    {
        _state = StateType.Idle;
        if (Belt is { } belt)
            Object.Rotation = belt.MoveDirection.Angle();
    }
}
