namespace Sunvarrow.Board;

/// <summary>The score: what is left of the goals and of the moves.</summary>
public sealed class Objectives(StageState stage, BoardEvents events, Action onMove)
{
    /// <summary>The cluster of something that did not leave the board in a match.</summary>
    public const int NoCluster = -1;

    const int AdContinueMoves = 2;

    readonly OrderedDictionary<GameObjectiveType, int> _objectiveCounter = [];
    bool _successObjective;
    int _remainMoveCount;
    int _moveIndex;
    int _continueStreak;

    public int RemainMoveCount => Math.Max(0, _remainMoveCount);

    /// <summary>The moves left as counted, which a last move with a bomb rush running may take below zero.</summary>
    public int RawRemainMoveCount => _remainMoveCount;

    /// <summary>The moves made so far.</summary>
    public int MoveIndex => _moveIndex;

    /// <summary>The continues bought with gold in this stage.</summary>
    public int ContinueStreak => _continueStreak;

    /// <summary>Whether every goal has been met.</summary>
    public bool SuccessObjective => _successObjective;

    public void InitializeObjectives() => GameUtility.GetStageObjectives(stage.StageNumber, _objectiveCounter);

    public int GetObjectiveCount(GameObjectiveType objectiveType) => _objectiveCounter.GetValueOrDefault(objectiveType);

    public void ProcessObjective(Point coord, BlockType blockType, int clusterId) =>
        ProcessObjective(coord, blockType, BlockColorType.None, clusterId);

    /// <summary>Counts something that left the board, or grass that was laid, towards its goal.</summary>
    public void ProcessObjective(Point coord, BlockType blockType, BlockColorType colorType = BlockColorType.None,
        int clusterId = NoCluster)
    {
        var inGameState = stage.InGameState;
        if (inGameState == InGameStateType.Result)
            return;

        var objectiveType = GameUtility.GetGameObjectiveType(blockType, colorType);
        if (GetObjectiveCount(objectiveType) > 0)
            events.SendEvent_ObjectiveUpdated(objectiveType, colorType, coord, clusterId, --_objectiveCounter[objectiveType]);

        // A flying popcorn can land on the last goal in the middle of a reshuffle.
        if (inGameState is InGameStateType.InProgress or InGameStateType.Reshuffle && !_successObjective)
            _successObjective = _objectiveCounter.Values.All(count => count <= 0);
    }

    /// <summary>Counts one move of the player.</summary>
    public void AddMoveIndex()
    {
        onMove();
        _remainMoveCount--;
        _moveIndex++;
        Log.Info($"Move {_moveIndex}");
        SendMoveCount();
    }

    /// <summary>The stage's first moves.</summary>
    public void StartMoves(int moveLimit)
    {
        _remainMoveCount = moveLimit;
        SendMoveCount();
    }

    /// <summary>Moves given by a booster or an advertisement before the first move.</summary>
    public void GrantMoves(int moves)
    {
        _remainMoveCount += moves;
        SendMoveCount();
    }

    /// <summary>The moves of a continue, bought with an advertisement or with gold.</summary>
    public void Continue()
    {
        if (GameAdaptor.Instance.StageAd2TurnOnlyActivated)
        {
            _remainMoveCount = AdContinueMoves;
            GameAdaptor.Instance.StageAd2TurnOnlyCanUse = false;
        }
        else
        {
            _remainMoveCount = GameUtility.GetSettingContinuedMoveCount();
            _continueStreak++;
        }
        SendMoveCount();
    }

    void SendMoveCount() => events.SendEvent_MoveCount(_remainMoveCount, _moveIndex);
}
