/*
 * Feeds new pieces into spawn cells from the fixed pool in fake_blk. checkRefillNewBlock claims a
 * free entry for a spawn cell that is empty or losing its piece, MoveRefills slides the claimed
 * entries step by step, and MoveRefill turns an arrived one into the cell's own piece. An entry's
 * view is keyed by PoolColumn and the entry's index, so the two are made and removed together.
 */
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// New pieces come from a small pool, one cell outside their spawn cell, and join the board once that is empty.
public sealed partial class P_MainFrame
{
    const float RefillSpeed = 0.7f;
    const int OpacityStep = 64;

    void checkRefillNewBlock()
    {
        foreach (var cell in _cells)
        {
            if (!cell.IsSpawn || !(cell.IsEmpty || cell.IsFalling))
                continue;
            // Set before the pool is searched, so a cell whose piece is still on its way, or still
            // waiting for a free entry, also keeps IsCalm false.
            Run.dropdownOn = true;
            if (RefillOf(cell) == None)
                doRegenNewFakeblk(cell);
        }
    }

    /// <summary>The pool entry that is on its way into a cell, or <see cref="None"/>.</summary>
    int RefillOf(Cell cell) => Array.FindIndex(_state.fake_blk, entry => entry.on && entry.Cell == cell.Coord);

    void doRegenNewFakeblk(Cell cell) => setNewFakeBlk(cell, RandomColour(), cell.regen_dir);

    // With the pool full the cell waits, and is asked again in the next step.
    void setNewFakeBlk(Cell cell, int type, int dire)
    {
        var index = Array.FindIndex(_state.fake_blk, entry => !entry.on);
        if (index == None)
            return;
        var entry = _state.fake_blk[index];
        (entry.on, entry.blk_type, entry.def_dir, entry.opacity, entry.dropstart_timer) = (true, type, dire, OpacityStep, 0);
        (entry.x, entry.y) = cell.Coord;
        entry.Shown = _state.HomeOf(cell.Coord - Flow.Leaving(dire));
        AddView(new Point(Blocks.PoolColumn, index), type);
    }

    void MoveRefills()
    {
        for (var index = 0; index < PUZ_MAX_FAKEBLK; index++)
        {
            var entry = _state.fake_blk[index];
            if (!entry.on)
                continue;
            if (entry.dropstart_timer <= 0)
                MoveRefill(entry, index);
            // MoveRefill puts the timer back to 0, so this leaves it below 0 and the entry moves
            // again next step.
            entry.dropstart_timer -= tick;
        }
    }

    void MoveRefill(fakeblock_info entry, int index)
    {
        var along = Flow.OnScreen(Flow.Leaving(entry.def_dir));
        var cell = At(entry.Cell);
        (entry.dropstart_timer, entry.opacity) = (0, Math.Min(entry.opacity + OpacityStep, byte.MaxValue));
        entry.Shown += along * BaseSpeed * RefillSpeed;
        // The dot product is negative short of the cell's middle, 0 on it and positive past it, so
        // a step that overshoots still arrives.
        if (Vector2.Dot(entry.Shown - HomeOf(cell), along) < 0 || !cell.IsEmpty)
        {
            drawFakeBlock(index);
            return;
        }
        removeFakeBlock(index);
        // Pool codes 6 and 7 become 14 and 17, because in a cell 6 and 7 are documents; colours 0
        // to 5 pass unchanged.
        cell.blk_type = entry.blk_type switch
        {
            BLK_FAKE_OFFWORK1 => BLK_SPEC_OFFWORK1,
            BLK_FAKE_GARBAGE => BLK_SPEC_GARBAGE,
            var colour => colour,
        };
        (cell.Reached, cell.readyToRefill) = (entry.Shown, false);
        // This snaps Shown to the cell's middle, while Reached keeps the point the piece really
        // got to.
        RedrawBlock(cell);
        doFixBlocks(cell);
    }

    void WithdrawRefill(Cell cell)
    {
        if (cell.IsSpawn && RefillOf(cell) is var index and not None)
            removeFakeBlock(index);
    }

    void drawFakeBlock(int index) => _views.GetValueOrDefault(new Point(Blocks.PoolColumn, index))?.SetPosition();

    void removeFakeBlock(int index)
    {
        _state.fake_blk[index].on = false;
        RemoveView(new Point(Blocks.PoolColumn, index));
    }
}
