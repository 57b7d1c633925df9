using Sunvarrow.Decoration;
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// Two pieces slide past each other, and slide back if neither of them matches. A swap that matches counts towards the
/// level's clear.
/// </summary>
sealed partial class MiniSwaps(MiniBoard board, MiniViews views, MiniBreaks breaks, MiniFalls falls, MiniScore score)
{
    const float HintSeconds = 2.5f;

    SaveData State => board.State;

    puz_checking_info Run => board.Run;

    Cell Selected => State.blk_map[State.selblkx, State.selblky];

    Cell Partner => board.At(Selected.Coord + Flow.Leaving(State.selChgDir));

    public void doChangeMoveOn()
    {
        if (Selected.IsEmpty || Partner.IsEmpty)
        {
            Run.changeMoveOn = false;
            views.drawSprSpineBlks(Selected);
            views.drawSprSpineBlks(Partner);
        }
        else if (Slide(ref Run.changeTimer))
            CompleteSwap();
    }

    public void doRestoreMoveOn() => Run.restoreMoveOn = !Slide(ref Run.restoreTimer);

    /// <summary>Moves the two pieces on by a step. When the time is up their cells trade them, and the answer is true.</summary>
    bool Slide(ref float secondsLeft)
    {
        secondsLeft -= board.tick;
        if (secondsLeft <= 0)
            switchBlk(Selected, Partner);
        else if (Run.superBombSwitch == None)
        {
            changeDrawBlock(Selected, Partner, 1 - secondsLeft / Run.chgt);
            changeDrawBlock(Partner, Selected, 1 - secondsLeft / Run.chgt);
        }
        return secondsLeft <= 0;
    }

    void changeDrawBlock(Cell cell, Cell toward, float timegaprate) =>
        views.drawSprSpineBlks(cell, Vector2.Lerp(board.HomeOf(cell), board.HomeOf(toward), timegaprate));

    void CompleteSwap()
    {
        Run.changeMoveOn = false;
        var (wasBreaking, waitLeft) = (Run.BlockBreakingOn, Run.BlockBreakingTimer);
        var hasBomb = BombPairs.isThereAnyBomb(Selected.blk_type, Partner.blk_type);
        breaks.checkBlockBreak();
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
        score.clearTurn--;
        (Run.recommendX, Run.recommendTimer, Run.recomWithCount) = (None, HintSeconds, 0);
        Run.blkcomboCount = Run.blockbreakCount = Run.prevBlockbreakCount = 0;
        Run.shm_ice_activate = Run.regenOffworkNextTurn = Run.moveSigningReady = true;
        Run.conveyorReadyonce = Run.bugRedropDone = false;
        Array.ForEach(board.Cells, breaks.BreakWalkerAtExit);
        score.LightStar(P_MainFrame.SwapsToClear - 2 - score.clearTurn);
    }

    void switchBlk(Cell first, Cell second)
    {
        (Run.targetSX, Run.targetSY) = first.Coord;
        (Run.targetX, Run.targetY) = second.Coord;
        falls.HaltFall(first);
        falls.HaltFall(second);
        State.blktmp.TakePieceOf(first);
        first.TakePieceOf(second);
        second.TakePieceOf(State.blktmp);
        first.justSwitched = second.justSwitched = true;
        views.RedrawBlock(first);
        views.RedrawBlock(second);
        if (Run.superBombSwitch != None)
            MergeBombs(first, second);
    }

    /// <summary>Two swapped bombs become one, which breaks on the partner's cell. No level has any yet.</summary>
    void MergeBombs(Cell selected, Cell partner)
    {
        resetBlockLink_WhenBombSwip(selected);
        resetBlockLink_WhenBombSwip(partner);
        (partner.superbomb_selx, partner.superbomb_sely) = selected.Coord;
        (partner.superbomb_type, Run.superBombSwitch) = (Run.superBombSwitch, None);
        breaks.setBreakingBlock(partner, MiniBreaks.Stay, PUZ_SITUATION_BOMB);
        selected.blk_type = BLK_EMPTY;
        views.removeSpriteBlk(selected);
    }

    void resetBlockLink_WhenBombSwip(Cell cell)
    {
        board.At(cell.Source).Source = Point.Zero;
        cell.Target = cell.Source = Point.Zero;
    }
}
