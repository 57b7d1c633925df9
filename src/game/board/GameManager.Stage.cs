namespace Sunvarrow.Board;

// The stage around the moves: loading, the score, the result and its pay, and the learning harness.
public sealed partial class GameManager
{
    /// <summary>Builds the board behind the loading cover. When the map cannot be read, the stage stays in Loading.</summary>
    public IEnumerator<Wait> InitialLoadingProcess() => _loader.InitialLoadingProcess();

    public void OnEnterGame() => _loader.OnEnterGame();
    public void ShakeCamera(float duration, float strength, int vibrato) => _camera.ShakeCamera(duration, strength, vibrato);

    public int RemainMoveCount => _objectives.RemainMoveCount;

    /// <summary>The moves made so far.</summary>
    public int MoveIndex => _objectives.MoveIndex;

    /// <summary>The continues bought with gold in this stage.</summary>
    public int ContinueStreak => _objectives.ContinueStreak;

    public int GetObjectiveCount(GameObjectiveType objectiveType) => _objectives.GetObjectiveCount(objectiveType);

    public void ProcessObjective(Point coord, BlockType blockType, int clusterId) =>
        _objectives.ProcessObjective(coord, blockType, clusterId);

    public void ProcessObjective(Point coord, BlockType blockType, BlockColorType colorType = BlockColorType.None,
        int clusterId = Objectives.NoCluster) =>
        _objectives.ProcessObjective(coord, blockType, colorType, clusterId);

    public void AddMoveIndex() => _objectives.AddMoveIndex();

    /// <summary>Whether the board has been at rest for more than so many seconds.</summary>
    public bool IsBoardStable(float stableTime) => _stability.IsBoardStable(stableTime);

    /// <summary>Whether the board is at rest now: nothing booked, aimed, moving or about to spawn.</summary>
    public bool IsBoardStable() => _stability.IsBoardStable();

    public bool ShuffleBoard() => _reshuffle.ShuffleBoard();
    public void RequestRetireGame() => _result.RequestRetireGame();
    public bool RequestSkipResult() => _result.RequestSkipResult();
    public int SuccessResultGold => _result.SuccessResultGold;
    public int SuccessResultJewel => _result.SuccessResultJewel;
    public bool IsResultPaid => _result.IsResultPaid;
    public void AssignResultState() => _result.AssignResultState();
    public int GetDefaultResultReward() => _result.GetDefaultResultReward();

    /// <summary>The gold that a win of the stage pays with so many moves left, before any advertisement doubles it.</summary>
    public static int WinGold(GDEStageData stage, int stageNumber, int movesLeft) =>
        StageResult.WinGold(stage, stageNumber, movesLeft);

    public int AddGoldDestoryBlock() => _result.AddGoldDestoryBlock();
    public void ProcessResultGold(int gold) => _result.ProcessResultGold(gold);
    public void DoubleSuccessResultGold() => _result.DoubleSuccessResultGold();

    /// <summary>The board as the learning harness sees it, and the moves it makes.</summary>
    public BoardLearning Learning => _learning;

    public IReadOnlyDictionary<Point, SpriteRenderer> HeatMap => _learning.HeatMap;
    public int MOVE_CMD_SIZE => _learning.MOVE_CMD_SIZE;
    public int ML_MLAgentUseBlockTypeSize() => _learning.ML_MLAgentUseBlockTypeSize();
    public int ML_MLAgentUseBoardWidth() => _learning.ML_MLAgentUseBoardWidth();
    public int ML_MLAgentUseBoardHeight() => _learning.ML_MLAgentUseBoardHeight();
    public int ML_GetBLockIndexForML(int type) => _learning.ML_GetBLockIndexForML(type);
    public bool ML_IsValidPuzzlePos(int x, int y) => _learning.ML_IsValidPuzzlePos(x, y);
    public List<int> ML_GetMLBlockTypeList(out int blockTypeCount) => _learning.ML_GetMLBlockTypeList(out blockTypeCount);
    public bool ML_IsSuccessStage() => _learning.ML_IsSuccessStage();
    public bool ML_IsFailStage() => _learning.ML_IsFailStage();
    public void ML_SetStageClear() => _learning.ML_SetStageClear();
    public void ML_SetStageFail() => _learning.ML_SetStageFail();
    public void ML_RemoveAllRemoveBlockSwapInfo() => _learning.ML_RemoveAllRemoveBlockSwapInfo();
    public void ML_EndShuffle() => _learning.ML_EndShuffle();
    public void ML_EndFindRecommend() => _learning.ML_EndFindRecommend();
    public void ML_InitMLTestBoard() => _learning.ML_InitMLTestBoard();

    public int ML_GetCommandByMovePos(int startX, int startY, int endX, int endY) =>
        _learning.ML_GetCommandByMovePos(startX, startY, endX, endY);

    public bool ML_GetMovePosByCommand(int command, out Point start, out Point end) =>
        _learning.ML_GetMovePosByCommand(command, out start, out end);

    public void ML_puzzleAction(int command) => _learning.ML_puzzleAction(command);
}
