using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// Which cells may be filled from the side: those that nothing can reach from straight above. The answer lies in the
/// cells' side permissions, and rests on the links from the spawn cells and portals that it works out first.
/// </summary>
sealed class MiniSideEntries(MiniBoard board)
{
    public void resetSideDropPosSimple()
    {
        foreach (var cell in board.Cells)
        {
            Array.Clear(cell.sideAllowed);
            cell.portalAlive = false;
        }
        if (board.Run.portalMapOn)
            checkPortalAlive();
        checkRegenLink();

        var fedByNeighbours = Array.FindAll(board.Cells, cell => cell.IsOpen && !cell.IsSpawn && !cell.portalAlive);
        foreach (var cell in fedByNeighbours)
            OpenSidesUnderObstacle(cell);
        foreach (var cell in fedByNeighbours.Where(cell => !HasLinkedSource(cell)))
            OpenSideAndCheckLink(cell);
    }

    /// <summary>Marks the portal exits whose entrance has a piece to send. The level files cannot ask for portals yet.</summary>
    void checkPortalAlive()
    {
        foreach (var exit in board.Cells.Where(cell => cell is { portalOn: true, portalType: PUZ_PORTAL_OUT }))
            exit.portalAlive = board.State.blk_map[exit.portalLinkX, exit.portalLinkY]
                is { lockOn: false, IsEmpty: false, blk_moveOn: true, popping: true };
    }

    /// <summary>The cell that feeds this one straight, and the two beside that.</summary>
    (Cell Straight, Cell First, Cell Second)? SourcesOf(Cell cell)
    {
        var step = Flow.Entering(cell.def_dir);
        var straight = cell.Coord - step;
        return step == Point.Zero ? null
            : (board.At(straight), board.At(straight - Flow.Across(step)), board.At(straight + Flow.Across(step)));
    }

    bool CanFeed(Cell source, Cell cell) => source.IsOpen && !board.wallExist(cell, source);

    static ref bool EntryOf(Cell cell, Cell source) => ref cell.sideAllowed[Flow.SideOf(source.Coord, cell.Coord)];

    void OpenSidesUnderObstacle(Cell cell)
    {
        if (SourcesOf(cell) is not var (straight, first, second) || CanFeed(straight, cell))
            return;
        EntryOf(cell, first) = CanFeed(first, cell) && !IsComing(second);
        EntryOf(cell, second) = CanFeed(second, cell) && !IsComing(first);

        bool IsComing(Cell source) => cell.Source != Point.Zero && source.on && source.Target == cell.Coord;
    }

    bool HasLinkedSource(Cell cell)
    {
        return SourcesOf(cell) is var (straight, first, second)
            && (IsLinked(straight) || EntryOf(cell, first) && IsLinked(first) || EntryOf(cell, second) && IsLinked(second));

        bool IsLinked(Cell source) => source.regenLink_alive && CanFeed(source, cell);
    }

    /// <summary>
    /// Walks down from a cell that cannot be filled, and opens the first one that has a linked cell beside its source.
    /// </summary>
    void OpenSideAndCheckLink(Cell cell)
    {
        for (var walked = 0; walked < board.Cells.Length; walked++)
        {
            var next = board.NextOf(cell);
            if (next == cell || !next.IsOpen || board.wallExist(cell, next))
                return;
            var across = Flow.Across(Flow.Leaving(cell.def_dir));
            var opened = false;
            foreach (var side in (ReadOnlySpan<Cell>)[board.At(cell.Coord - across), board.At(cell.Coord + across)])
                opened |= EntryOf(next, side) |= side.regenLink_alive && CanFeed(side, next);
            if (opened)
                return;
            cell = next;
        }
    }

    /// <summary>Marks the cells that a new piece can reach from a spawn cell or a portal.</summary>
    public void checkRegenLink()
    {
        foreach (var cell in board.Cells)
            cell.regenLink_alive = cell.regenLink_checked = false;
        var starts = board.Cells.Where(cell => (cell.IsSpawn || cell.portalAlive) && cell.IsOpen && !cell.regenLink_alive);
        foreach (var start in starts)
        {
            start.regenLink_alive = true;
            if (start.IsSpawn || !Flow.IsTurn(start.def_dir))
                checkRegenLinkTree(start, Flow.Leaving(start.IsSpawn ? start.regen_dir : start.def_dir));
        }
    }

    void checkRegenLinkTree(Cell cell, Point step)
    {
        if (step == Point.Zero)
            return;
        var ahead = cell.Coord + step;
        var across = Flow.Across(step);
        foreach (var next in (ReadOnlySpan<Cell>)[board.At(ahead + across), board.At(ahead), board.At(ahead - across)])
        {
            if (!next.IsOpen || next.IsSpawn || next.regenLink_checked || board.wallExist(cell, next))
                continue;
            next.regenLink_alive = next.regenLink_checked = true;
            checkRegenLinkTree(next, Flow.Leaving(next.def_dir));
        }
    }
}
