using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Planning moves nothing: it links each piece that can fall to the one cell that it falls into next.
public sealed partial class P_MainFrame
{
    // Each column is scanned from the top, so a stack over a gap starts to fall from the bottom up, one piece a step.
    void checkBlockEmptyDown()
    {
        Run.dropdownOn = Run.dropdownSideOn = false;
        resetMoveGuide();
        foreach (var cell in _cells)
        {
            Run.dropdownOn |= cell.IsFalling;
            if (cell.IsLoose)
                chekingProcessEmptydown(cell);
        }
        if (Run.dropdownOn)
            Run.dropdownTimer = Run.ddtm;
        checkRefillNewBlock();
    }

    void chekingProcessEmptydown(Cell cell)
    {
        var step = Flow.Leaving(cell.def_dir);
        if (step == Point.Zero)
            return;
        var below = cell.Coord + step;
        if (CanFallStraight(cell))
        {
            StartFall(cell, At(below));
            (cell.dropcnt, cell.dropcntChecked) = (getEmptyDepth(cell), true);
            if (Flow.IsTurn(cell.def_dir))
                stopShaking(cell);
        }
        else if (!TrySlide(cell, At(below + Flow.Across(step))))
            TrySlide(cell, At(below - Flow.Across(step)));
    }

    Cell NextOf(Cell cell) => At(cell.Coord + Flow.Leaving(cell.def_dir));

    bool CanFallStraight(Cell cell) =>
        NextOf(cell) is var target && target != cell && HasRoom(cell, target)
        && (target.Source == Point.Zero || target.Source == cell.Coord);

    bool HasRoom(Cell cell, Cell target) => target.on && (target.IsEmpty || target.IsFalling) && !wallExist(cell, target);

    bool TrySlide(Cell cell, Cell target)
    {
        if (!HasRoom(cell, target) || !target.sideAllowed[Flow.SideOf(cell.Coord, target.Coord)] || target.Source != Point.Zero)
            return false;
        StartFall(cell, target);
        stopShaking(cell);
        return true;
    }

    void StartFall(Cell cell, Cell target)
    {
        Send(cell, target);
        (cell.Reached, cell.dropspdtimer) = (HomeOf(cell), 0);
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
    void HaltFall(Cell cell)
    {
        if (cell.IsFalling)
        {
            At(cell.Target).Source = Point.Zero;
            (cell.state, cell.Target) = (ST_BLOCK_READY, Point.Zero);
            drawSprSpineBlks(cell);
        }
        if (At(cell.Source) is { IsFalling: true } follower)
            HaltFall(follower);
        WithdrawRefill(cell);
    }

    void resetMoveGuide()
    {
        foreach (var cell in _cells)
        {
            cell.popping = cell.blk_type is not (BLK_EMPTY or BLK_SPEC_TRASHCAN or BLK_SPEC_SIGNING);
            if (cell.IsFalling)
                Reserve(At(cell.Target), cell);
        }
    }

    /// <summary>How many empty cells lie in a straight line beyond a cell.</summary>
    int getEmptyDepth(Cell cell)
    {
        var depth = 0;
        for (; depth < _cells.Length && NextOf(cell) is { on: true, IsEmpty: true } next && !wallExist(cell, next); cell = next)
            depth++;
        return depth;
    }

    /// <summary>Lets the piece above a long drop start fast as well. True if it changed one.</summary>
    bool resetDropCnt()
    {
        var changed = false;
        foreach (var cell in _cells.Where(cell => cell is { IsFalling: true, dropcnt: >= 2, def_dir: PUZ_DIRE_DOWN }))
            if (At(cell.Coord + Flow.Up) is { on: true, IsEmpty: false, dropcnt: 0 } above)
                (above.dropcnt, above.dropcntChecked, changed) = (cell.dropcnt - 1, true, true);
        return changed;
    }

    /// <summary>Whether a wall parts two neighbours. Between diagonal ones, it must block both ways round the corner.</summary>
    bool wallExist(Cell from, Cell to)
    {
        var (a, b) = (from.Coord, to.Coord);
        if (a.x == b.x)
            return (a.y < b.y ? from : to).wallOn[PUZ_WALL_DOWN];
        if (a.y == b.y)
            return (a.x < b.x ? from : to).wallOn[PUZ_WALL_RIGHT];
        var (beside, under) = (At(new Point(b.x, a.y)), At(new Point(a.x, b.y)));
        return (wallExist(from, beside) || wallExist(beside, to)) && (wallExist(from, under) || wallExist(under, to));
    }
}
