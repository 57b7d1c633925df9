/*
 * Marks every square and run of one colour for breaking and refreshes the turf list and counts in
 * Run. checkBlockBreak is the way in: it clears the last scan's leftovers, marks squares, then
 * rows, then columns, and only then starts the turf timers and counts the breaking cells, as both
 * need the finished marks.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Squares and runs of one colour are found and marked for breaking.
public sealed partial class P_MainFrame
{
    /// <summary>
    /// IsInMatch reads this and Square too, so a change also alters which swaps and rerolls count
    /// as matches.
    /// </summary>
    const int RunLength = 3;

    static readonly Point[] Square = [Point.Zero, Flow.Right, Flow.Right + Flow.Down, Flow.Down];

    void checkBlockBreak()
    {
        foreach (var cell in _cells)
            cell.unusedCBombCheck = false;
        ClearTurfList();
        foreach (var corner in _cells.Where(StartsSquare))
            MarkSquare(corner.Coord);
        foreach (var cell in _cells)
            MarkRun(cell, Flow.Right, getSameRight(cell));
        foreach (var cell in _cells)
            MarkRun(cell, Flow.Down, getSameDown(cell));
        StartTurfTimers();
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
        // There is no bounds check: the count ends at the first cell that is not alike, so the
        // margin must hold no colour.
        for (var next = cell.Coord + step; IsAlike(cell, At(next)); next += step)
            count++;
        return count;
    }

    void MarkSquare(Point corner)
    {
        var partner = new Point(Run.targetX, Run.targetY);
        // The pieces gather on Run's target cell if it is one of the four, else on the top left
        // one. For corner (4, 3), target (5, 4) differs by (1, 1) and is taken.
        var destination = Square.Contains(partner - corner) ? partner : corner;
        foreach (var offset in Square)
            MarkMatched(At(corner + offset), destination);
    }

    void MarkRun(Cell first, Point step, int followers)
    {
        if (followers + 1 < RunLength)
            return;
        // Two followers give three passes, at 2, 1 and 0. In a run of four, the second cell has
        // two followers as well and marks the last three again.
        for (var coord = first.Coord; followers-- >= 0; coord += step)
            MarkMatched(At(coord), NoDestination);
    }

    void MarkMatched(Cell cell, Point destination)
    {
        setBreakingBlock(cell, destination, PUZ_SITUATION_NORMAL);
        if (cell.turfOn)
            setNormalTurf(cell);
    }
}
