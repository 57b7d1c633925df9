namespace Sunvarrow.Decoration;

// The mini-puzzle's board and run state. None of it is stored; only the level carries over to the next opening.
public partial class SaveData
{
    public const int PUZZLE_MAP_X = 13, PUZZLE_MAP_Y = 11;
    public const int PUZ_MAX_FAKEBLK = 20;
    public const float PUZ_BREAKING_TIMER = 0.48f;

    public const int BLK_EMPTY = -1;
    public const int BLK_NORMAL_1 = 0, BLK_NORMAL_2 = 1, BLK_NORMAL_3 = 2, BLK_NORMAL_4 = 3, BLK_NORMAL_5 = 4, BLK_NORMAL_6 = 5;
    public const int BLK_SPEC_DOCU1 = 6, BLK_SPEC_DOCU2 = 7, BLK_SPEC_DOCU3 = 8;

    public const int ST_BLOCK_READY = 1, ST_BLOCK_BREAK = 2, ST_BLOCK_EMPTYDOWN = 3;

    public const int PUZ_DIRE_RIGHT = 0, PUZ_DIRE_DOWN = 1, PUZ_DIRE_LEFT = 2, PUZ_DIRE_UP = 3;
    public const int PUZ_DIRE_RIGHTUP = 4, PUZ_DIRE_UPLEFT = 5, PUZ_DIRE_LEFTDOWN = 6, PUZ_DIRE_DOWNRIGHT = 7;
    public const int PUZ_DIRE_LEFTUP = 8, PUZ_DIRE_DOWNLEFT = 9, PUZ_DIRE_RIGHTDOWN = 10, PUZ_DIRE_UPRIGHT = 11;

    public const int PUZ_WALL_RIGHT = 0, PUZ_WALL_DOWN = 1;
    public const int PUZ_SITUATION_NORMAL = 1, PUZ_SITUATION_BOMB = 2;

    /// <summary>By column from the left and row from the top. Levels leave a ring of cells around the edge off.</summary>
    public readonly block_map_info[,] blk_map = new block_map_info[PUZZLE_MAP_X, PUZZLE_MAP_Y];

    public readonly fakeblock_info[] fake_blk = [.. Enumerable.Range(0, PUZ_MAX_FAKEBLK).Select(_ => new fakeblock_info())];
    public readonly puz_checking_info puz_check = new();

    /// <summary>The size of a cell, in screen pixels.</summary>
    public Vector2 m_puzzleSize = new(104);

    /// <summary>The middle of the top left cell, in screen pixels.</summary>
    public Vector2 m_boardStartPos;

    // The selected cell, where the pointer went down on it, and the way to its partner while a swap runs.
    public int selblkx, selblky, prevlocx, prevlocy;
    public int selChgDir = None;
    public bool selOn, selBlockOn;

    /// <summary>Holds one piece while two cells trade theirs.</summary>
    public readonly block_map_info blktmp = new(Point.Zero);

    public Vector2 HomeOf(Point cell) => m_boardStartPos + m_puzzleSize * new Vector2(cell.x, -cell.y);

    public void initStage()
    {
        puz_check.Reset();
        foreach (var cell in blk_map)
            cell.Reset();
    }

    /// <summary>Puts a piece at rest in a cell. Its view is the caller's business.</summary>
    public void setBlockPos(int x, int y, int blkType)
    {
        var cell = blk_map[x, y];
        (cell.on, cell.blk_type, cell.state) = (true, blkType, ST_BLOCK_READY);
        cell.blk_moveOn = !cell.HoldsDocument;
        cell.Shown = HomeOf(cell.Coord);
    }

    partial void SetUpMiniPuzzle()
    {
        m_puzzleSize *= gameUiScale;
        m_boardStartPos = Screen.Center + m_puzzleSize * new Vector2(1 - PUZZLE_MAP_X, PUZZLE_MAP_Y - 1) / 2;
        for (var x = 0; x < PUZZLE_MAP_X; x++)
            for (var y = 0; y < PUZZLE_MAP_Y; y++)
                blk_map[x, y] = new block_map_info(new Point(x, y));
        initStage();
    }
}
