using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>After each move, once the board has settled, everything on a conveyor belt shifts one cell along it.</summary>
public sealed class ConveyorBelts(BoardModel model)
{
    bool _reservedMoveConveyorBelt;

    /// <summary>Whether the belts have yet to take their step for the last move.</summary>
    public bool IsConveyorBeltDue => _reservedMoveConveyorBelt;

    /// <summary>Asks for a step after the move that has just been made, if the board has belts.</summary>
    public void ReserveMove() => _reservedMoveConveyorBelt |= model.UseConveyorBelt;

    public void MoveConveyorBelt()
    {
        _reservedMoveConveyorBelt = false;

        // The lookups stay as they are until everything has its new cell, so a full belt turns without blocking itself.
        foreach (var coord in model.Coords)
        {
            var belt = model.GetTileController(coord) as TileConveyorBelt;
            if (belt == null)
                continue;
            var next = belt.GetNextCoord();
            if (model.GetCoverController(coord) is { } cover && !cover.IsFillConveyorBeltState())
                cover.AssignStateFillConveyorBelt(next);
            if (model.GetBlockController(coord) is { } block && !block.IsFillConveyorBeltState())
                block.AssignStateFillConveyorBelt(next);
        }
        foreach (var floor in model.ConveyorBeltFloors)
            floor.AssignStateFillConveyorBelt();

        model.RebuildLookUpTables();
        SoundManager.Instance.PlaySoundLimited("Puzzle_Water_Move");
    }
}
