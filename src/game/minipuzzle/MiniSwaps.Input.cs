/*
 * Turns a press and a release into a swap request. Press stores the selected cell and the press
 * point in State, Release measures the drag from that point, and StartSwap checks the partner and
 * sets the flags and timer in Run that doChangeMoveOn works through afterwards.
 */
using static Sunvarrow.Decoration.SaveData;

namespace Sunvarrow.MiniPuzzle;

// A press selects a piece, and the release says which way it is swapped.
sealed partial class MiniSwaps
{
    const float DragCells = 1 / 3f;
    const int BombPairSlowness = 3;

    /// <summary>The column and row under a screen point, with their fractions; -1 for one that is off the grid.</summary>
    public Vector2 getClickedPuzzlePos(Vector2 point)
    {
        // m_boardStartPos is the centre of cell (0, 0), hence the half, and screen y grows upwards
        // while rows grow downwards. With cells of 60 and a start of (0, 600), the point (130,
        // 470) gives (2.67, 2.67), which is cell (2, 2).
        var grid = (point - State.m_boardStartPos) / State.m_puzzleSize * new Vector2(1, -1) + new Vector2(0.5f);
        return new Vector2(grid.X is >= 0 and < PUZZLE_MAP_X ? grid.X : None, grid.Y is >= 0 and < PUZZLE_MAP_Y ? grid.Y : None);
    }

    public void Press(Vector2 location)
    {
        var grid = getClickedPuzzlePos(location);
        var coord = new Point((int)grid.X, (int)grid.Y);
        // The None tests come first, since At would index the map with them.
        if (coord.x == None || coord.y == None || !board.At(coord).IsPickable || Run.BlocksInput)
            return;
        (State.selblkx, State.selblky) = coord;
        (State.prevlocx, State.prevlocy) = ((int)location.X, (int)location.Y);
        State.selOn = State.selBlockOn = true;
        State.selChgDir = Run.superBombSwitch = None;
    }

    public void Release(Vector2 location)
    {
        var drag = Vector2.Truncate(location - new Vector2(State.prevlocx, State.prevlocy));
        var (across, along) = (Math.Abs(drag.X), Math.Abs(drag.Y));
        // With cells of 60, a drag must pass 20 on one axis. A shorter one leaves the piece
        // selected, and an exact diagonal deselects it without a swap.
        if (across <= State.m_puzzleSize.X * DragCells && along <= State.m_puzzleSize.Y * DragCells)
            return;
        State.selOn = false;
        if (across > along)
            StartSwap(drag.X > 0 ? PUZ_DIRE_RIGHT : PUZ_DIRE_LEFT);
        else if (along > across)
            StartSwap(drag.Y > 0 ? PUZ_DIRE_UP : PUZ_DIRE_DOWN);
    }

    void StartSwap(int direction)
    {
        var partner = board.At(Selected.Coord + Flow.Leaving(direction));
        if (!partner.IsPickable || Run.IsSwapping || board.wallExist(partner, Selected))
            return;
        State.selChgDir = direction;
        Run.superBombSwitch = BombPairs.getSuperBombType(Selected.blk_type, partner.blk_type);
        Run.changeMoveOn = Run.userCreateBombOn = true;
        Run.changeTimer = Run.superBombSwitch == None ? Run.chgt : BombPairSlowness * Run.chgt;
        Run.cursorX = Run.cursorY = None;
    }
}
