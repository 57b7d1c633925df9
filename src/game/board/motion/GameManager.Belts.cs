using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// After each move, once the board has settled, everything on a conveyor belt shifts one cell along it.
public sealed partial class GameManager
{
    readonly List<ConveyorBeltFloorInfo> _conveyorBeltFloors = [];
    bool _useConveyorBelt;
    bool _reservedMoveConveyorBelt;

    /// <summary>Whether the belts have yet to take their step for the last move.</summary>
    public bool IsConveyorBeltDue => _reservedMoveConveyorBelt;

    public bool IsFillStateConveyorBelt(Point coord) =>
        _useConveyorBelt
            && _conveyorBeltFloors.Find(floor => floor.Controller.Coord == coord).Controller is { IsFillState: true };

    void MoveConveyorBelt()
    {
        _reservedMoveConveyorBelt = false;

        // The lookups stay as they are until everything has its new cell, so a full belt turns without blocking itself.
        foreach (var coord in _coordLookUpTable)
        {
            if (GetTileController(coord) is not TileConveyorBelt belt)
                continue;
            var next = belt.GetNextCoord();
            if (GetCoverController(coord) is { } cover && !cover.IsFillConveyorBeltState())
                cover.AssignStateFillConveyorBelt(next);
            if (GetBlockController(coord) is { } block && !block.IsFillConveyorBeltState())
                block.AssignStateFillConveyorBelt(next);
        }
        foreach (var floor in _conveyorBeltFloors)
            floor.Controller.AssignStateFillConveyorBelt();

        RebuildLookUpTables();
        SoundManager.Instance.PlaySoundLimited("Puzzle_Water_Move");
    }

    void RebuildLookUpTables()
    {
        _blockLookUpTable.Clear();
        foreach (var (id, block) in _blocks)
            _blockLookUpTable[block.Controller.Coord] = id;

        _coverLookUpTable.Clear();
        foreach (var (id, cover) in _covers)
            _coverLookUpTable[cover.Controller.Coord] = id;
    }
}
