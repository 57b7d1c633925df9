using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Squares and runs of one colour are marked, wait a moment, and go. Documents beside them lose a layer.
public sealed partial class P_MainFrame
{
    const int RunLength = 3;

    static readonly Point[] Square = [Point.Zero, Flow.Right, Flow.Right + Flow.Down, Flow.Down];
    static readonly Point[] Neighbours = [Flow.Left, Flow.Right, Flow.Up, Flow.Down];

    void checkBlockBreak()
    {
        foreach (var cell in _cells)
            cell.unusedCBombCheck = false;
        foreach (var corner in _cells.Where(StartsSquare))
            MarkSquare(corner.Coord);
        foreach (var cell in _cells)
            MarkRun(cell, Flow.Right, getSameRight(cell));
        foreach (var cell in _cells)
            MarkRun(cell, Flow.Down, getSameDown(cell));
        Run.totalBreakBlocks = _cells.Count(cell => cell.IsBreaking);
        Run.userCreateBombOn = false;
    }

    bool StartsSquare(Cell corner) => corner.HoldsColour && Square.All(offset => IsAlike(corner, At(corner.Coord + offset)));

    static bool IsAlike(Cell cell, Cell other) => other.HoldsColour && other.blk_type == cell.blk_type;

    int getSameRight(Cell cell) => Run.same_norblk_count = CountAlike(cell, Flow.Right);

    int getSameDown(Cell cell) => Run.same_norblk_count = CountAlike(cell, Flow.Down);

    /// <summary>How many pieces of a cell's colour follow it without a gap.</summary>
    int CountAlike(Cell cell, Point step)
    {
        var count = 0;
        for (var next = cell.Coord + step; IsAlike(cell, At(next)); next += step)
            count++;
        return count;
    }

    void MarkSquare(Point corner)
    {
        var partner = new Point(Run.targetX, Run.targetY);
        var destination = Square.Contains(partner - corner) ? partner : corner;
        foreach (var offset in Square)
            setBreakingBlock(At(corner + offset), destination);
    }

    void MarkRun(Cell first, Point step, int followers)
    {
        if (followers + 1 < RunLength)
            return;
        for (var coord = first.Coord; followers-- >= 0; coord += step)
            setBreakingBlock(At(coord), destination: null);
    }

    /// <param name="destination">The cell that the pieces of a square gather on.</param>
    void setBreakingBlock(Cell cell, Point? destination)
    {
        (Run.BlockBreakingOn, Run.BlockBreakingTimer) = (true, PUZ_BREAKING_TIMER);
        if (!cell.IsBreaking)
        {
            StartBreaking(cell);
            cell.unusedCBombCheck = true;
            foreach (var step in Neighbours)
                checkSpecialBlkBreak(At(cell.Coord + step));
        }
        var gathering = destination is { } coord ? _state.HomeOf(coord) : Vector2.Zero;
        (cell.desx, cell.desy) = (gathering.X, gathering.Y);
    }

    void checkSpecialBlkBreak(Cell cell)
    {
        if (cell.on && cell.HoldsDocument)
            StartBreaking(cell);
    }

    void StartBreaking(Cell cell)
    {
        HaltFall(cell);
        cell.state = ST_BLOCK_BREAK;
        if (cell.doShakeOn)
            stopShaking(cell);
        (cell.sx, cell.sy) = (HomeOf(cell).X, HomeOf(cell).Y);
    }

    void ActionBlockBreakingOn()
    {
        if (!Run.BlockBreakingOn)
            return;
        if (Run.BlockBreakingTimer <= 0)
        {
            (Run.BlockBreakingOn, Run.BlockBreakingTimer) = (false, 0);
            foreach (var cell in _cells.Where(cell => cell.IsBreaking))
                Break(cell);
            Cascade();
        }
        else if (Run.BlockBreakingTimer == PUZ_BREAKING_TIMER)
            Run.prevBlockbreakCount = Run.blockbreakCount +=
                _cells.Count(cell => cell is { IsBreaking: true, HoldsColour: true, desy: 0 });
        Run.BlockBreakingTimer -= tick;
    }

    void Break(Cell cell)
    {
        showEffect(cell);
        cell.blk_type = cell.blk_type is BLK_SPEC_DOCU1 or BLK_SPEC_DOCU2 ? cell.blk_type + 1 : BLK_EMPTY;
        RedrawBlock(cell);
    }

    /// <summary>
    /// Plans the falls into the gaps. If there are none, it looks for matches at once; if not, the last landing does.
    /// </summary>
    void Cascade()
    {
        resetSideDropPosSimple();
        checkBlockEmptyDown();
        while (resetDropCnt()) { }
        if (!Run.dropdownOn)
            checkBlockBreak();
    }
}
