/*
 * Runs the break cycle on state held in Run and in the cells. setBreakingBlock marks a cell and
 * winds up BlockBreakingTimer, which ActionBlockBreakingOn counts down step by step. When it has
 * run out, EndWait turns the marked cells into what they leave behind, and Cascade lets sides and
 * falls plan the refill. If nothing falls, Cascade scans through checkBlockBreak, whose marks
 * begin the next round.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// Matched pieces wait a moment, and go; documents beside them lose a layer. Then the gaps are planned to fill, and the
/// board is looked over for matches again.
/// </summary>
sealed partial class MiniBreaks(MiniBoard board, MiniViews views, MiniFalls falls, MiniSideEntries sides)
{
    const float FuseWaitSeconds = 0.1f;

    static readonly Point[] Neighbours = [Flow.Left, Flow.Right, Flow.Up, Flow.Down];

    // Two destinations that are no cells: the piece drops off the board, or it stays where it is.
    public static readonly Point NoDestination = Point.Zero, Stay = new(None, None);
    static readonly Vector2 PieceToss = new(0.5f, -13), LitterToss = new(-5, -13);

    puz_checking_info Run => board.Run;

    /// <param name="destination">The cell that the pieces of a square gather on.</param>
    public void setBreakingBlock(Cell cell, Point destination, int situation)
    {
        (Run.BlockBreakingOn, Run.BlockBreakingTimer) = (true, PUZ_BREAKING_TIMER);
        // A cell can be marked by a square, a row and a column in one scan. This guard lets it hit
        // its neighbours once, while the lines after it run at every mark, so the last destination
        // given is the one that holds.
        if (!cell.IsBreaking)
        {
            if (!cell.IsEmpty)
                StartBreaking(cell);
            cell.unusedCBombCheck |= cell.HoldsColour;
            if (cell.blk_type == BLK_SPEC_OFFWORK1)
                (Run.regenOffworkNextTurn, cell.link_offwork) = (false, None);
            if (situation == PUZ_SITUATION_NORMAL && !cell.lockOn)
                foreach (var step in Neighbours)
                    checkSpecialBlkBreak(board.At(cell.Coord + step), PUZ_BREAKREASON_NORMAL);
        }
        if (cell.blk_type == BLK_SPEC_SIGNING)
            cell.signing_stack++;
        cell.lockOnlyBreak |= cell.lockOn;
        var stays = cell.lockOn || cell.blk_type is BLK_SPEC_SIGNING or BLK_SPEC_TRASHCAN or BLK_SPEC_COFFEECUP;
        RecordFlight(cell, stays ? Stay : destination, PieceToss);
    }

    void checkSpecialBlkBreak(Cell cell, int breakreason)
    {
        // A coffee cup yields only to a bomb, so a match beside it leaves it alone.
        var isHit = cell.HoldsDocument || cell.blk_type is BLK_SPEC_GARBAGE or BLK_SPEC_TRASHCAN or BLK_SPEC_SIGNING
            || cell.blk_type == BLK_SPEC_COFFEECUP && breakreason == PUZ_BREAKREASON_BOMB;
        if (!cell.on || cell.lockOn || !isHit)
            return;
        // A document between two matched cells is marked twice but loses one layer, since its type
        // changes only in Break.
        StartBreaking(cell);
        RecordFlight(cell, cell.blk_type is BLK_SPEC_DOCU3 or BLK_SPEC_GARBAGE ? NoDestination : Stay, LitterToss);
    }

    void StartBreaking(Cell cell)
    {
        falls.HaltFall(cell);
        cell.state = ST_BLOCK_BREAK;
        if (cell.doShakeOn)
            views.stopShaking(cell);
    }

    void RecordFlight(Cell cell, Point destination, Vector2 toss)
    {
        var state = board.State;
        var start = board.HomeOf(cell);
        // Column 0 lies in the margin, so it can stand for a piece that is tossed away, and None
        // for one that stays. For a real cell the speed is the distance per step: if the wait
        // lasts 25 ticks, each step covers a 25th of the way.
        var (end, speed) = destination.x switch
        {
            0 => (Vector2.Zero, toss),
            None => (new Vector2(None), Vector2.Zero),
            _ => (state.HomeOf(destination), (state.HomeOf(destination) - start) * board.tick / PUZ_BREAKING_TIMER),
        };
        (cell.sx, cell.sy, cell.desx, cell.desy, cell.spdx, cell.spdy) = (start.X, start.Y, end.X, end.Y, speed.X, speed.Y);
    }

    public void ActionBlockBreakingOn()
    {
        if (!Run.BlockBreakingOn || Run.blockRegenOn)
            return;
        // The timer is tested before it is lowered, so the break comes one step after it runs out.
        // BeginWait is reached only while the timer has exactly the value that setBreakingBlock
        // gave it.
        if (Run.BlockBreakingTimer <= 0)
            EndWait();
        else if (Run.BlockBreakingTimer == PUZ_BREAKING_TIMER)
            BeginWait();
        Run.BlockBreakingTimer -= board.tick;
        // A burning fuse keeps topping up the wait, so nothing breaks until no bomb timer is above
        // 0.
        if (Run.BlockBreakingTimer <= 0 && Array.Exists(board.Cells, cell => cell.bomb_timer > 0))
            Run.BlockBreakingTimer = FuseWaitSeconds;
    }

    void BeginWait()
    {
        foreach (var cell in board.Cells.Where(cell => cell.IsBreaking && cell.HoldsColour))
        {
            if (cell.bomb_timer == None)
                doLockDamage(cell);
            // Only tossed pieces have a desy of 0, so those that gather on a square's cell or keep
            // their place are not counted.
            if (cell.desy != 0 || cell.lockOnlyBreak)
                continue;
            Run.prevBlockbreakCount = ++Run.blockbreakCount;
            if (Run.turfMapOn)
                Array.ForEach(board.Cells, other => other.iceJustRemoved = false);
        }
    }

    void EndWait()
    {
        Run.BlockBreakingTimer = 0;
        // BlockBreakingOn stays true here, so the next step tries again until no bomb is left to
        // create.
        if (Run.createBombCount > 0)
            return;
        // Cleared before Cascade, because a match found there sets it again.
        Run.BlockBreakingOn = false;
        foreach (var cell in board.Cells.Where(cell => cell.IsBreaking))
            Break(cell);
        Cascade();
    }

    void Break(Cell cell)
    {
        // The lock took the hit, so the piece under it stays whole.
        if (cell.lockOnlyBreak)
        {
            cell.lockOnlyBreak = false;
            KeepPiece(cell);
            return;
        }
        views.showEffect(cell);
        if (cell.blk_type == BLK_SPEC_COFFEECUP)
            cell.coffeecupLife--;
        // A document moves on to the next type, and the last one leaves its delivery_type. A
        // colour falls through to BLK_EMPTY.
        var left = cell.blk_type switch
        {
            BLK_SPEC_DOCU1 or BLK_SPEC_DOCU2 => cell.blk_type + 1,
            BLK_SPEC_DOCU3 => cell.delivery_type,
            BLK_SPEC_COFFEECUP when cell.coffeecupLife > 0 => cell.blk_type,
            BLK_SPEC_TRASHCAN or BLK_SPEC_SIGNING => cell.blk_type,
            _ => BLK_EMPTY,
        };
        if (left == cell.blk_type)
            KeepPiece(cell);
        else
        {
            cell.blk_type = left;
            views.RedrawBlock(cell);
        }
    }

    /// <summary>Puts a piece that outlasts its break at rest again, no more movable than it was.</summary>
    void KeepPiece(Cell cell)
    {
        var wasMovable = cell.blk_moveOn;
        views.RedrawBlock(cell);
        cell.blk_moveOn = wasMovable;
    }

    /// <summary>
    /// Plans the falls into the gaps. If there are none, it looks for matches at once; if not, the last landing does.
    /// </summary>
    public void Cascade()
    {
        sides.resetSideDropPosSimple();
        falls.checkBlockEmptyDown();
        // The drop counts must settle before dropdownOn is read.
        while (falls.resetDropCnt()) { }
        if (Run.dropdownOn)
            return;
        Run.bugRedropDone = false;
        falls.checkBlockRegen();
        checkBlockBreak();
    }
}
