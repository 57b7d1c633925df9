using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// Falls and refills. Planning moves nothing: it links each piece that can fall to the one cell that it falls into
/// next; the fall step then moves the linked pieces, hands them on from cell to cell and lands them.
/// </summary>
/// <param name="landed">Hears of every piece that comes to rest in a cell.</param>
/// <param name="settled">Runs when the last piece has landed: the board is looked over for matches.</param>
sealed partial class MiniFalls(MiniBoard board, MiniViews views, Action<Cell> landed, Action settled)
{
    puz_checking_info Run => board.Run;

    // Each column is scanned from the top, so a stack over a gap starts to fall from the bottom up, one piece a step.
    public void checkBlockEmptyDown()
    {
        Run.dropdownOn = Run.dropdownSideOn = false;
        resetMoveGuide();
        foreach (var cell in board.Cells)
        {
            Run.dropdownOn |= cell.IsFalling;
            if (cell.IsLoose)
                chekingProcessEmptydown(cell);
        }
        if (Run.dropdownOn)
            Run.dropdownTimer = Run.ddtm;
        checkRefillNewBlock();
    }

    public void checkBlockRegen() => Run.blockRegenOn = false;

    void chekingProcessEmptydown(Cell cell)
    {
        var step = Flow.Leaving(cell.def_dir);
        if (step == Point.Zero)
            return;
        var below = cell.Coord + step;
        if (CanFallStraight(cell))
        {
            StartFall(cell, board.At(below));
            (cell.dropcnt, cell.dropcntChecked) = (getEmptyDepth(cell), true);
            if (Flow.IsTurn(cell.def_dir))
                views.stopShaking(cell);
        }
        else if (!TrySlide(cell, board.At(below + Flow.Across(step))))
            TrySlide(cell, board.At(below - Flow.Across(step)));
    }

    bool CanFallStraight(Cell cell) =>
        board.NextOf(cell) is var target && target != cell && HasRoom(cell, target)
        && (target.Source == Point.Zero || target.Source == cell.Coord);

    bool HasRoom(Cell cell, Cell target) => target.on && (target.IsEmpty || target.IsFalling) && !board.wallExist(cell, target);

    bool TrySlide(Cell cell, Cell target)
    {
        if (!HasRoom(cell, target) || !target.sideAllowed[Flow.SideOf(cell.Coord, target.Coord)] || target.Source != Point.Zero)
            return false;
        StartFall(cell, target);
        views.stopShaking(cell);
        return true;
    }

    void StartFall(Cell cell, Cell target)
    {
        Send(cell, target);
        (cell.Reached, cell.dropspdtimer) = (board.HomeOf(cell), 0);
    }

    void Send(Cell cell, Cell target)
    {
        Run.dropdownOn = true;
        (cell.state, cell.Target) = (ST_BLOCK_EMPTYDOWN, target.Coord);
        Reserve(target, cell);
    }

    /// <summary>Keeps a cell for the piece that is falling into it, and closes every other way in.</summary>
    static void Reserve(Cell target, Cell source)
    {
        target.Source = source.Coord;
        Array.Clear(target.sideAllowed);
        if (source.Coord.x != target.Coord.x && source.Coord.y != target.Coord.y)
            target.sideAllowed[Flow.SideOf(source.Coord, target.Coord)] = true;
    }

    /// <summary>
    /// A piece that is traded or matched is no longer going anywhere, so its target is let go, and whatever was
    /// following it into its cell is called back too.
    /// </summary>
    public void HaltFall(Cell cell)
    {
        if (cell.IsFalling)
        {
            board.At(cell.Target).Source = Point.Zero;
            (cell.state, cell.Target) = (ST_BLOCK_READY, Point.Zero);
            views.drawSprSpineBlks(cell);
        }
        if (board.At(cell.Source) is { IsFalling: true } follower)
            HaltFall(follower);
        WithdrawRefill(cell);
    }

    void resetMoveGuide()
    {
        foreach (var cell in board.Cells)
        {
            cell.popping = cell.blk_type is not (BLK_EMPTY or BLK_SPEC_TRASHCAN or BLK_SPEC_SIGNING);
            if (cell.IsFalling)
                Reserve(board.At(cell.Target), cell);
        }
    }

    /// <summary>How many empty cells lie in a straight line beyond a cell.</summary>
    int getEmptyDepth(Cell cell)
    {
        var depth = 0;
        for (; depth < board.Cells.Length && board.NextOf(cell) is { on: true, IsEmpty: true } next; cell = next)
        {
            if (board.wallExist(cell, next))
                break;
            depth++;
        }
        return depth;
    }

    /// <summary>Lets the piece above a long drop start fast as well. True if it changed one.</summary>
    public bool resetDropCnt()
    {
        var changed = false;
        foreach (var cell in board.Cells.Where(cell => cell is { IsFalling: true, dropcnt: >= 2, def_dir: PUZ_DIRE_DOWN }))
            if (board.At(cell.Coord + Flow.Up) is { on: true, IsEmpty: false, dropcnt: 0 } above)
                (above.dropcnt, above.dropcntChecked, changed) = (cell.dropcnt - 1, true, true);
        return changed;
    }
}
