/*
 * Feeds spawn cells from pool entries that are drawn apart from the board. checkRefillNewBlock
 * claims an entry for each spawn cell that is empty or being left, and MoveRefills brings it in
 * step by step. On arrival MoveRefill turns it into the cell's piece and passes it to doFixBlocks,
 * which may send it on down. An entry's index is also the key of its view.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// New pieces come from a small pool, one cell outside their spawn cell, and join the board once that is empty.
sealed partial class MiniFalls
{
    const float RefillSpeed = 0.7f;
    const int OpacityStep = 64;

    fakeblock_info[] Pool => board.State.fake_blk;

    void checkRefillNewBlock()
    {
        foreach (var cell in board.Cells)
        {
            if (!cell.IsSpawn || !(cell.IsEmpty || cell.IsFalling))
                continue;
            // Set even when the pool is full, since this keeps the fall phase running and so
            // brings the next request.
            Run.dropdownOn = true;
            if (RefillOf(cell) == None)
                doRegenNewFakeblk(cell);
        }
    }

    /// <summary>The pool entry that is on its way into a cell, or <see cref="None"/>.</summary>
    int RefillOf(Cell cell) => Array.FindIndex(Pool, entry => entry.on && entry.Cell == cell.Coord);

    void doRegenNewFakeblk(Cell cell) => setNewFakeBlk(cell, MiniBoard.RandomColour(), cell.regen_dir);

    // With the pool full the cell waits, and is asked again in the next step.
    void setNewFakeBlk(Cell cell, int type, int dire)
    {
        var index = Array.FindIndex(Pool, entry => !entry.on);
        if (index == None)
            return;
        var entry = Pool[index];
        (entry.on, entry.blk_type, entry.def_dir, entry.opacity, entry.dropstart_timer) = (true, type, dire, OpacityStep, 0);
        (entry.x, entry.y) = cell.Coord;
        // One cell back against the flow, so the entry has a full cell to travel before it can
        // join.
        entry.Shown = board.State.HomeOf(cell.Coord - Flow.Leaving(dire));
        views.AddView(new Point(Blocks.PoolColumn, index), type);
    }

    void MoveRefills()
    {
        for (var index = 0; index < PUZ_MAX_FAKEBLK; index++)
        {
            var entry = Pool[index];
            if (!entry.on)
                continue;
            if (entry.dropstart_timer <= 0)
                MoveRefill(entry, index);
            entry.dropstart_timer -= board.tick;
        }
    }

    void MoveRefill(fakeblock_info entry, int index)
    {
        var along = Flow.OnScreen(Flow.Leaving(entry.def_dir));
        var cell = board.At(entry.Cell);
        (entry.dropstart_timer, entry.opacity) = (0, Math.Min(entry.opacity + OpacityStep, byte.MaxValue));
        entry.Shown += along * board.BaseSpeed * RefillSpeed;
        // The distance along the flow is negative until the entry reaches the cell's home; even
        // then the cell must be empty.
        if (Vector2.Dot(entry.Shown - board.HomeOf(cell), along) < 0 || !cell.IsEmpty)
        {
            drawFakeBlock(index);
            return;
        }
        // Freed before doFixBlocks plans, so that RefillOf no longer finds an entry for this cell.
        removeFakeBlock(index);
        cell.blk_type = entry.blk_type switch
        {
            BLK_FAKE_OFFWORK1 => BLK_SPEC_OFFWORK1,
            BLK_FAKE_GARBAGE => BLK_SPEC_GARBAGE,
            var colour => colour,
        };
        (cell.Reached, cell.readyToRefill) = (entry.Shown, false);
        views.RedrawBlock(cell);
        doFixBlocks(cell);
    }

    /// <summary>
    /// HaltFall calls this for a traded or matched cell. If the cell is still empty at the next
    /// planning, it gets a new entry.
    /// </summary>
    void WithdrawRefill(Cell cell)
    {
        if (cell.IsSpawn && RefillOf(cell) is var index and not None)
            removeFakeBlock(index);
    }

    void drawFakeBlock(int index) => views.Reposition(new Point(Blocks.PoolColumn, index));

    void removeFakeBlock(int index)
    {
        Pool[index].on = false;
        views.RemoveView(new Point(Blocks.PoolColumn, index));
    }
}
