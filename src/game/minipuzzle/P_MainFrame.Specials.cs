using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Locks, turf, portals, bomb pairs and walkers. The level files cannot ask for any of them yet.
public sealed partial class P_MainFrame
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
            if (Run.normalTurfOn[i] && IsAlike(_state.blk_map[Run.normalTurfX[i], Run.normalTurfY[i]], cell))
                return true;
        return false;
    }

    void StartTurfTimers()
    {
        foreach (var cell in _cells)
            if (cell.IsBreaking && checkNormalTurf(cell))
                cell.turf_timer = PUZ_TURFTIMER_ADJ;
    }

    /// <summary>Marks the portal exits whose entrance has a piece to send.</summary>
    void checkPortalAlive()
    {
        foreach (var exit in _cells.Where(cell => cell is { portalOn: true, portalType: PUZ_PORTAL_OUT }))
            exit.portalAlive = _state.blk_map[exit.portalLinkX, exit.portalLinkY]
                is { lockOn: false, IsEmpty: false, blk_moveOn: true, popping: true };
    }

    /// <summary>Two swapped bombs become one, which breaks on the partner's cell.</summary>
    void MergeBombs(Cell selected, Cell partner)
    {
        resetBlockLink_WhenBombSwip(selected);
        resetBlockLink_WhenBombSwip(partner);
        (partner.superbomb_selx, partner.superbomb_sely) = selected.Coord;
        (partner.superbomb_type, Run.superBombSwitch) = (Run.superBombSwitch, None);
        setBreakingBlock(partner, Stay, PUZ_SITUATION_BOMB);
        selected.blk_type = BLK_EMPTY;
        removeSpriteBlk(selected);
    }

    void resetBlockLink_WhenBombSwip(Cell cell)
    {
        At(cell.Source).Source = Point.Zero;
        cell.Target = cell.Source = Point.Zero;
    }

    void BreakWalkerAtExit(Cell cell)
    {
        if (cell is { offworkTile: true, blk_type: BLK_SPEC_OFFWORK1 })
            setBreakingBlock(cell, NoDestination, PUZ_SITUATION_BOMB);
    }
}
