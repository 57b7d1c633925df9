/*
 * Carries linked pieces from cell to cell, one step per call of doDropDownBlocks, which plans
 * again after each step and calls settled once nothing is left to fall. A falling piece's place on
 * the screen is kept in Reached; Target and Source link the two cells, with Point.Zero for no
 * link. An arrival goes straight on through checkNextBlkDrop or ends in doFixBlocks.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// Falling pieces move, are handed from cell to cell, and land.
sealed partial class MiniFalls
{
    const int StepsToMeasure = 200;
    const float SlideSpeedUp = 1.1f;
    const float Overshoot = 5;
    const float SoundDelay = 0.2f;

    static readonly float[] SecondsPerCell = [0.13f, 0.11f, 0.08f, 0.05f, 0.02f];

    /// <summary>The mean step time, once enough steps have been measured; 0 until then.</summary>
    float puzzle_dropspd;

    public void doDropDownBlocks()
    {
        if (!Run.dropdownOn)
            return;
        MeasureSpeeds();
        // All pieces move before any is handed on; in a single pass, one handed to a later cell
        // would move twice in a step.
        foreach (var cell in board.Cells)
            if (cell.IsFalling)
                Move(cell);
        foreach (var cell in board.Cells)
            if (cell.IsFalling)
                ArriveOrDraw(cell);
        MoveRefills();
        // Planning clears dropdownOn and sets it again if a piece is falling or a spawn cell needs
        // a refill.
        checkBlockEmptyDown();
        if (Run.dropdownOn)
            return;
        checkBlockRegen();
        settled();
    }

    void MeasureSpeeds()
    {
        var (tick, cellHeight) = (board.tick, board.State.m_puzzleSize.Y);
        // Distance per step: a cell 130 high, a tick of 0.02 and 0.13 seconds per cell give 20.
        for (var i = 0; i < SecondsPerCell.Length; i++)
            Run.dropspd[i] = cellHeight * (i == 0 && puzzle_dropspd != 0 ? puzzle_dropspd : tick) / SecondsPerCell[i];
        if (puzzle_dropspd != 0)
            return;
        Run.holdTick += tick;
        if (++Run.holdTickCount >= StepsToMeasure)
            puzzle_dropspd = Run.holdTick / Run.holdTickCount;
    }

    /// <summary>On the screen: the way a cell's piece falls, and the length of a cell that way.</summary>
    (Vector2 Along, float Length) FallOf(Cell cell)
    {
        var along = Flow.OnScreen(Flow.Leaving(cell.def_dir));
        return (along, (along * board.State.m_puzzleSize).Length());
    }

    void Move(Cell cell)
    {
        cell.dropspd = board.BaseSpeed * (1 + cell.dropcnt / 2f);
        cell.dropspdtimer += board.tick;

        var (along, length) = FallOf(cell);
        var aside = Flow.OnScreen(cell.Target - cell.Coord) - along;
        var speed = aside == Vector2.Zero ? cell.dropspd : cell.dropspd * SlideSpeedUp;
        var gone = cell.Reached - board.HomeOf(cell);
        var fallen = Vector2.Dot(gone, along) + speed;
        var slid = Math.Min(Vector2.Dot(gone, aside) + speed, (aside * board.State.m_puzzleSize).Length());
        // With length 100, 95 gone and speed 12, the fall of 107 is cut to 105. A piece whose
        // target is still full is held there on each step until it empties.
        cell.Reached = board.HomeOf(cell) + along * (fallen > length ? length + Overshoot : fallen) + aside * slid;

        if (cell.doShakeOn)
            views.EndShake(cell);
    }

    void ArriveOrDraw(Cell cell)
    {
        var (along, length) = FallOf(cell);
        var target = board.At(cell.Target);
        if (Vector2.Dot(cell.Reached - board.HomeOf(cell), along) < length || !target.IsEmpty)
        {
            dropDrawBlock(cell);
            return;
        }
        doDropBlocks(target, cell);
        checkNextBlkDrop(target);
        if (Run.soundMoveDelay == 0)
            Run.soundMoveDelay = SoundDelay;
    }

    void dropDrawBlock(Cell cell) => views.drawSprSpineBlks(cell, cell.Reached);

    void doDropBlocks(Cell target, Cell source)
    {
        target.TakeFallingPieceOf(source);
        (target.Reached, target.dropspd, target.spdadj) = (source.Reached, source.dropspd, source.spdadj);
        target.dropcnt++;
        target.Target = target.Source = source.Target = source.Source = Point.Zero;
        views.RedrawBlock(target);

        views.removeSpriteBlk(source);
        (source.blk_type, source.state) = (BLK_EMPTY, ST_BLOCK_READY);
        (source.dropspd, source.dropcnt, source.dropcntChecked) = (0, 0, false);
    }

    /// <summary>A piece that has just arrived falls straight on from where it is, or else lands.</summary>
    void checkNextBlkDrop(Cell cell)
    {
        // The hand-over wiped the Source of the cell just left, so the claim of a piece following
        // into it is restored here.
        resetMoveGuide();
        if (CanFallStraight(cell))
        {
            Send(cell, board.NextOf(cell));
            var along = FallOf(cell).Along;
            // Send leaves Reached alone, so a piece at 105 of 100 enters the next fall with 5
            // already gone. The projection drops any sideways offset.
            cell.Reached = board.HomeOf(cell) + along * Vector2.Dot(cell.Reached - board.HomeOf(cell), along);
        }
        else
            doFixBlocks(cell);
    }

    void doFixBlocks(Cell cell)
    {
        cell.state = ST_BLOCK_READY;
        views.drawSprSpineBlks(cell);
        chekingProcessEmptydown(cell);
        // Planning may have just sent the piece off again, and only one that stays is shaken.
        if (!cell.IsFalling)
            MiniViews.StartShaking(cell);
        if (Run.soundDropDelay == 0)
            Run.soundDropDelay = SoundDelay;
        landed(cell);
    }
}
