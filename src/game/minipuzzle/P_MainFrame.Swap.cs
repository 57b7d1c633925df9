/*
 * Runs a swap as two timed phases, each moved on one step per call. doChangeMoveOn slides both
 * pieces, trades them when the timer runs out, and has CompleteSwap scan for a match. If neither
 * piece matches, restoreMoveOn starts doRestoreMoveOn, whose identical slide and trade put the
 * pieces back. Selected and Partner are looked up afresh at each use, so the selection in _state
 * must not change between the phases.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Two pieces slide past each other, and slide back if neither of them matches.
public sealed partial class P_MainFrame
{
    const float HintSeconds = 2.5f;

    Cell Selected => _state.blk_map[_state.selblkx, _state.selblky];

    Cell Partner => At(Selected.Coord + Flow.Leaving(_state.selChgDir));

    void doChangeMoveOn()
    {
        if (Selected.IsEmpty || Partner.IsEmpty)
        {
            Run.changeMoveOn = false;
            drawSprSpineBlks(Selected);
            drawSprSpineBlks(Partner);
        }
        else if (Slide(ref Run.changeTimer))
            CompleteSwap();
    }

    void doRestoreMoveOn() => Run.restoreMoveOn = !Slide(ref Run.restoreTimer);

    /// <summary>Moves the two pieces on by a step. When the time is up their cells trade them, and the answer is true.</summary>
    bool Slide(ref float secondsLeft)
    {
        secondsLeft -= tick;
        if (secondsLeft <= 0)
            switchBlk(Selected, Partner);
        else if (Run.superBombSwitch == None)
        {
            // With chgt at 0.2 and 0.05 left, the rate is 0.75: each piece is drawn three quarters
            // of the way to the other's home.
            changeDrawBlock(Selected, Partner, 1 - secondsLeft / Run.chgt);
            changeDrawBlock(Partner, Selected, 1 - secondsLeft / Run.chgt);
        }
        return secondsLeft <= 0;
    }

    void changeDrawBlock(Cell cell, Cell toward, float timegaprate) =>
        drawSprSpineBlks(cell, Vector2.Lerp(HomeOf(cell), HomeOf(toward), timegaprate));

    void CompleteSwap()
    {
        Run.changeMoveOn = false;
        var (wasBreaking, waitLeft) = (Run.BlockBreakingOn, Run.BlockBreakingTimer);
        var hasBomb = BombPairs.isThereAnyBomb(Selected.blk_type, Partner.blk_type);
        checkBlockBreak();
        // BlockBreakingOn may be set by a break elsewhere, so one of these two must also be
        // breaking or a bomb.
        if (Run.BlockBreakingOn && (hasBomb || Selected.IsBreaking || Partner.IsBreaking))
        {
            CountSwap();
            return;
        }

        // Whatever the scan found elsewhere goes on breaking, but a failed swap does not hold up a break under way.
        if (wasBreaking)
            Run.BlockBreakingTimer = waitLeft;
        (Run.restoreMoveOn, Run.restoreTimer) = (true, Run.chgt);
    }

    void CountSwap()
    {
        clearTurn--;
        (Run.recommendX, Run.recommendTimer, Run.recomWithCount) = (None, HintSeconds, 0);
        Run.blkcomboCount = Run.blockbreakCount = Run.prevBlockbreakCount = 0;
        Run.shm_ice_activate = Run.regenOffworkNextTurn = Run.moveSigningReady = true;
        Run.conveyorReadyonce = Run.bugRedropDone = false;
        Array.ForEach(_cells, BreakWalkerAtExit);
        // clearTurn has already dropped: at 3 this gives star 0, and at -1, the last swap, star 4.
        LightStar(SwapsToClear - 2 - clearTurn);
    }

    void switchBlk(Cell first, Cell second)
    {
        (Run.targetSX, Run.targetSY) = first.Coord;
        (Run.targetX, Run.targetY) = second.Coord;
        // Fall links belong to cells, not pieces, so both falls are called off before the pieces
        // change cells.
        HaltFall(first);
        HaltFall(second);
        _state.blktmp.TakePieceOf(first);
        first.TakePieceOf(second);
        second.TakePieceOf(_state.blktmp);
        first.justSwitched = second.justSwitched = true;
        RedrawBlock(first);
        RedrawBlock(second);
        if (Run.superBombSwitch != None)
            MergeBombs(first, second);
    }
}
