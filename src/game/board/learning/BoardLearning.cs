using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// What the learning harness sees of the board, how it ends a stage, and its moves as numbers: four equal blocks of
/// swaps (right, down, left, up), then one tap for each cell.
/// </summary>
public sealed partial class BoardLearning(BoardModel model, BoardScene scene, StageState stage, SwapRegistry registry,
    Swaps swaps, Objectives objectives, BoardStability stability, BoardEvents events)
{
    /// <summary>
    /// The observation code of anything but a normal piece. Colours are their own codes, and an empty cell is one less.
    /// </summary>
    const int ML_NOT_NORMAL_START_INDEX = 7;
    const string HeatTileTemplate = "Prefabs/Blocks/ML_WhiteBlock";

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
        x >= model.BoardRectMin.x && x <= model.BoardRectMax.x && y >= model.BoardRectMin.y && y <= model.BoardRectMax.y;

    /// <summary>One code for each cell of the board's rectangle, row by row.</summary>
    public List<int> ML_GetMLBlockTypeList(out int blockTypeCount)
    {
        blockTypeCount = ML_MLAgentUseBlockTypeSize();
        return [.. Enumerable.Range(0, BoardWidth * BoardHeight).Select(index => ObserveCell(CellOfIndex(index, BoardWidth)))];
    }

    int ObserveCell(Point coord)
    {
        var block = model.GetBlockController(coord);
        return (model.GetCoverController(coord)?.CoverType ?? block?.BlockType ?? model.GetTileController(coord)?.TileType) switch
        {
            null => ML_NOT_NORMAL_START_INDEX - 1,
            BlockType.Normal => (int)block!.ColorType,
            var other => ML_GetBLockIndexForML((int)other),
        };
    }

    public bool ML_IsSuccessStage() => objectives.SuccessObjective;

    public bool ML_IsFailStage() => !objectives.SuccessObjective && objectives.RawRemainMoveCount <= 0;

    public void ML_SetStageClear() => EndStageForAgent(success: true);

    public void ML_SetStageFail() => EndStageForAgent(success: false);

    void EndStageForAgent(bool success)
    {
        stage.AssignInGameState(InGameStateType.Result);
        events.SendEvent_GameResult(success, retire: false);
    }

    public void ML_RemoveAllRemoveBlockSwapInfo() => registry.ML_RemoveAllRemoveBlockSwapInfo();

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
        if (Resources.FindTemplate(HeatTileTemplate)?.Instantiate(scene.Object).Get<SpriteRenderer>() is not { } tile)
        {
            Log.Error("Fail load prefab Prefabs/Blocks/ML_WhiteBlock");
            return;
        }
        tile.Object.At(model.CalculateCellPostion(coord)).Scaled(0.68f);
        tile.Color = Color.Clear;
        _blockBlackSprite[coord] = tile;
    }

    [Template(HeatTileTemplate)]
    static SceneObject BuildHeatTile() => new SpriteRenderer("Art/heat-tile") { PixelsPerUnit = 100, SortingOrder = 3000 };

    // The harness's moves.

    public int MOVE_CMD_SIZE => 2 * SwapsPerDirection;

    int SwapsPerDirection => (BoardWidth - 1) * BoardHeight;

    int BoardWidth => model.BoardWidth;

    int BoardHeight => model.BoardHeight;

    Point CellOfIndex(int index, int perRow) => model.BoardRectMin + new Point(index % perRow, index / perRow);

    /// <summary>The two cells must be the same, or neighbours.</summary>
    public int ML_GetCommandByMovePos(int startX, int startY, int endX, int endY)
    {
        var (x, y) = new Point(Math.Min(startX, endX), Math.Min(startY, endY)) - model.BoardRectMin;
        var (block, perRow) = Directions.Between(new Point(startX, startY), new Point(endX, endY)) switch
        {
            DirectionType.Right => (0, BoardWidth - 1),
            DirectionType.Bottom => (1, BoardWidth),
            DirectionType.Left => (2, BoardWidth - 1),
            DirectionType.Top => (3, BoardWidth),
            _ => (4, BoardWidth),
        };
        return block * SwapsPerDirection + perRow * y + x;
    }

    /// <summary>Always succeeds: a number that is no command becomes a tap outside the board.</summary>
    public bool ML_GetMovePosByCommand(int command, out Point start, out Point end)
    {
        if (command < 0 || command >= 4 * SwapsPerDirection)
        {
            start = end = CellOfIndex(command < 0 ? command : command - 4 * SwapsPerDirection, BoardWidth);
            return true;
        }

        var (block, index) = Math.DivRem(command, SwapsPerDirection);
        var horizontal = block % 2 == 0;
        var first = CellOfIndex(index, horizontal ? BoardWidth - 1 : BoardWidth);
        var second = first.Step(horizontal ? DirectionType.Right : DirectionType.Bottom);
        (start, end) = block < 2 ? (first, second) : (second, first);
        return true;
    }

    public void ML_puzzleAction(int command)
    {
        Log.Warning($"puzzleAction {command} ss");
        ML_GetMovePosByCommand(command, out var start, out var end);
        if (stage.InGameState != InGameStateType.InProgress)
        {
            Log.Warning($"puzzleAction {command} not InProgress");
        }
        else if (!stability.IsBoardStable())
        {
            Log.Error($"puzzleAction {command} not BoardStable");
            Agent.StartRoutine(Agent.NextRequestDecision());
        }
        else if (start != end && !model.IsAdjacentCoord(start, end))
        {
            Log.Error($"puzzleAction {command} Invalid command");
        }
        else if (!(start == end ? TryAgentTap(start) : TryAgentSwap(start, end)))
        {
            Agent.StartRoutine(Agent.EndBlockSwap(invalid: true));
        }
    }

    bool TryAgentTap(Point coord)
    {
        var block = model.GetBlockController(coord);
        if (block is BlockNormal)
            Agent.Stats.Add("KP/UseBomb", -MLAgent.StatStep);
        if (block is not BlockBomb bomb)
            return false;

        Log.Info($"use {coord.x}, {coord.y}");
        bomb.ML_UseBlock();
        Agent.Stats.Add("KP/UseBomb", MLAgent.StatStep);
        return true;
    }

    /// <summary>False for an invalid move.</summary>
    bool TryAgentSwap(Point start, Point end)
    {
        if (!IsOnAgentGrid(start) || !IsOnAgentGrid(end) || model.HasCover(start) || model.HasCover(end))
            return false;

        if (registry.IsExistBlockSwapInfo(start) || registry.IsExistBlockSwapInfo(end))
        {
            Log.Info(registry.IsExistBlockSwapInfo(start)
                ? "puzzleAction IsExistBlockSwapInfo start"
                : "puzzleAction IsExistBlockSwapInfo end");
            registry.ML_RemoveAllRemoveBlockSwapInfo();
            Agent.Stats.Add("KP/ExistBlockSwapInfo", MLAgent.StatStep);
            Agent.StartRoutine(Agent.NextRequestDecision());
            return true;
        }
        if (model.IsExistWallTile(start, end))
        {
            Agent.Stats.Add("KP/ExistWall", MLAgent.StatStep);
            return false;
        }
        if (model.GetBlockObject(start) == null || model.GetBlockObject(end) == null)
        {
            Log.Error("puzzleAction block is null");
            Agent.Stats.Add("KP/BlockNull", MLAgent.StatStep);
            return false;
        }

        // The swap would refuse a fixed piece without a word, and the agent would wait for its answer for ever.
        if (!swaps.ValidateSwap(start, end))
            return false;
        swaps.StartBlockSwap(start, end);
        return true;
    }

    bool IsOnAgentGrid(Point coord)
    {
        if (ML_IsValidPuzzlePos(coord.x, coord.y))
            return true;
        Log.Error($"invalid pos?? {coord.x}, {coord.y}");
        return false;
    }
}
