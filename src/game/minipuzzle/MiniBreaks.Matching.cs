/*
 * Finds squares and runs of one colour and passes their cells to setBreakingBlock, which starts
 * the wait kept in Run. checkBlockBreak drives the scan and MiniBoard decides what matches. It is
 * called when a swap ends and when Cascade has nothing to drop, and its passes depend on their
 * order.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Squares and runs of one colour are found and marked for breaking.
sealed partial class MiniBreaks
{
    public void checkBlockBreak()
    {
        foreach (var cell in board.Cells)
            cell.unusedCBombCheck = false;
        ClearTurfList();
        foreach (var corner in board.Cells.Where(board.StartsSquare))
            MarkSquare(corner.Coord);
        // Runs come after squares because setBreakingBlock records the flight anew at each mark: a
        // piece in both is tossed off the board instead of gathering.
        foreach (var cell in board.Cells)
            MarkRun(cell, Flow.Right, getSameRight(cell));
        foreach (var cell in board.Cells)
            MarkRun(cell, Flow.Down, getSameDown(cell));
        // Needs the marks and the turf list of all three passes.
        StartTurfTimers();
        Run.totalBreakBlocks = board.Cells.Count(cell => cell.IsBreaking);
        Run.userCreateBombOn = false;
    }

    int getSameRight(Cell cell) => Run.same_norblk_count = board.CountAlike(cell, Flow.Right);

    int getSameDown(Cell cell) => Run.same_norblk_count = board.CountAlike(cell, Flow.Down);

    void MarkSquare(Point corner)
    {
        var partner = new Point(Run.targetX, Run.targetY);
        var destination = MiniBoard.Square.Contains(partner - corner) ? partner : corner;
        foreach (var offset in MiniBoard.Square)
            MarkMatched(board.At(corner + offset), destination);
    }

    void MarkRun(Cell first, Point step, int followers)
    {
        if (followers + 1 < MiniBoard.RunLength)
            return;
        for (var coord = first.Coord; followers-- >= 0; coord += step)
            MarkMatched(board.At(coord), NoDestination);
    }

    void MarkMatched(Cell cell, Point destination)
    {
        setBreakingBlock(cell, destination, PUZ_SITUATION_NORMAL);
        if (cell.turfOn)
            setNormalTurf(cell);
    }
}
