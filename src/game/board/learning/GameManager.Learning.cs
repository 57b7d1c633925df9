using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// What the learning harness sees of the board, and how it ends a stage.
public sealed partial class GameManager
{
    /// <summary>
    /// The observation code of anything but a normal piece. Colours are their own codes, and an empty cell is one less.
    /// </summary>
    const int ML_NOT_NORMAL_START_INDEX = 7;
    const string _kHeatTileTemplate = "Prefabs/Blocks/ML_WhiteBlock";

    readonly Dictionary<Point, SpriteRenderer> _blockBlackSprite = [];

    /// <summary>The tiles of the heat map; none until <see cref="ML_InitMLTestBoard"/>.</summary>
    public IReadOnlyDictionary<Point, SpriteRenderer> HeatMap => _blockBlackSprite;

    static MLAgent Agent =>
        UIManager.Instance._mlAgent ?? throw new InvalidOperationException("The interface has no learning agent.");

    public int ML_MLAgentUseBlockTypeSize() => ML_NOT_NORMAL_START_INDEX + 1;

    public int ML_MLAgentUseBoardWidth() => BoardWidth;

    public int ML_MLAgentUseBoardHeight() => BoardHeight;

    public int ML_GetBLockIndexForML(int type) => ML_NOT_NORMAL_START_INDEX - (type >= MLConst.MAX_BLOCK_TYPE_SIZE ? 1 : 0);

    public bool ML_IsValidPuzzlePos(int x, int y) =>
        x >= _boardRectMin.x && x <= _boardRectMax.x && y >= _boardRectMin.y && y <= _boardRectMax.y;

    /// <summary>One code for each cell of the board's rectangle, row by row.</summary>
    public List<int> ML_GetMLBlockTypeList(out int blockTypeCount)
    {
        blockTypeCount = ML_MLAgentUseBlockTypeSize();
        return [.. Enumerable.Range(0, BoardWidth * BoardHeight).Select(index => ObserveCell(CellOfIndex(index, BoardWidth)))];
    }

    int ObserveCell(Point coord)
    {
        var block = GetBlockController(coord);
        return (GetCoverController(coord)?.CoverType ?? block?.BlockType ?? GetTileController(coord)?.TileType) switch
        {
            null => ML_NOT_NORMAL_START_INDEX - 1,
            BlockType.Normal => (int)block!.ColorType,
            var other => ML_GetBLockIndexForML((int)other),
        };
    }

    public bool ML_IsSuccessStage() => _successObjective;

    public bool ML_IsFailStage() => !_successObjective && _remainMoveCount <= 0;

    public void ML_SetStageClear() => EndStageForAgent(success: true);

    public void ML_SetStageFail() => EndStageForAgent(success: false);

    void EndStageForAgent(bool success)
    {
        AssignInGameState(InGameStateType.Result);
        SendEvent_GameResult(success, retire: false);
    }

    public void ML_RemoveAllRemoveBlockSwapInfo() => _blockSwapInfos.Clear();

    /// <summary>Where a training build asks for its next decision after a reshuffle.</summary>
    public void ML_EndShuffle() { }

    /// <summary>Where a training build asks for its next decision once the hint finder has found a move.</summary>
    public void ML_EndFindRecommend() { }

    /// <summary>Lays the heat map over the board.</summary>
    public void ML_InitMLTestBoard()
    {
        for (var y = 0; y < MLConst.MAX_BOARD_HEIGHT; y++)
            for (var x = 0; x < MLConst.MAX_BOARD_WIDTH; x++)
                AddHeatTile(new Point(x, y));
        Agent.UpdateBlockSpawnInfo();
    }

    void AddHeatTile(Point coord)
    {
        if (Resources.FindTemplate(_kHeatTileTemplate)?.Instantiate(Object).Get<SpriteRenderer>() is not { } tile)
        {
            Log.Error("Fail load prefab Prefabs/Blocks/ML_WhiteBlock");
            return;
        }
        tile.Object.At(CalculateCellPostion(coord)).Scaled(0.68f);
        tile.Color = Color.Clear;
        _blockBlackSprite[coord] = tile;
    }

    [Template(_kHeatTileTemplate)]
    static SceneObject BuildHeatTile() => new SpriteRenderer("Art/heat-tile") { PixelsPerUnit = 100, SortingOrder = 3000 };
}
