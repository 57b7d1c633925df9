using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Locks, turf and walkers. The level files cannot ask for any of them yet.
sealed partial class MiniBreaks
{
    /// <summary>Takes a life off a cell's lock. True if it was locked.</summary>
    static bool doLockDamage(Cell cell)
    {
        cell.lockOnlyBreak = cell.lockOn;
        if (cell.lockOn)
            cell.lockOn = --cell.lockLife > 0;
        return cell.lockOnlyBreak;
    }

    void ClearTurfList()
    {
        Array.Clear(Run.normalTurfOn);
        Run.normalTurfCount = 0;
    }

    /// <summary>Lists a cell that was matched on turf, unless its colour is listed already.</summary>
    void setNormalTurf(Cell cell)
    {
        if (Run.normalTurfCount == Run.normalTurfOn.Length || checkNormalTurf(cell))
            return;
        var index = Run.normalTurfCount++;
        (Run.normalTurfX[index], Run.normalTurfY[index]) = cell.Coord;
        Run.normalTurfOn[index] = true;
    }

    bool checkNormalTurf(Cell cell)
    {
        for (var i = 0; i < Run.normalTurfCount; i++)
            if (Run.normalTurfOn[i] && MiniBoard.IsAlike(board.State.blk_map[Run.normalTurfX[i], Run.normalTurfY[i]], cell))
                return true;
        return false;
    }

    void StartTurfTimers()
    {
        foreach (var cell in board.Cells)
            if (cell.IsBreaking && checkNormalTurf(cell))
                cell.turf_timer = PUZ_TURFTIMER_ADJ;
    }

    public void BreakWalkerAtExit(Cell cell)
    {
        if (cell is { offworkTile: true, blk_type: BLK_SPEC_OFFWORK1 })
            setBreakingBlock(cell, NoDestination, PUZ_SITUATION_BOMB);
    }
}
