namespace Sunvarrow.Board;

// The score: what is left of the goals and of the moves.
public sealed partial class GameManager
{
    const int _kAdContinueMoves = 2;

    readonly OrderedDictionary<GameObjectiveType, int> _objectiveCounter = [];
    bool _successObjective;
    int _remainMoveCount;
    int _moveIndex;
    int _continueStreak;

    public int RemainMoveCount => Math.Max(0, _remainMoveCount);

    /// <summary>The moves made so far.</summary>
    public int MoveIndex => _moveIndex;

    /// <summary>The continues bought with gold in this stage.</summary>
    public int ContinueStreak => _continueStreak;

    void InitializeObjectives() => GameUtility.GetStageObjectives(_stageNumber, _objectiveCounter);

    public int GetObjectiveCount(GameObjectiveType objectiveType) => _objectiveCounter.GetValueOrDefault(objectiveType);

    public void ProcessObjective(Point coord, BlockType blockType, int clusterId) =>
        ProcessObjective(coord, blockType, BlockColorType.None, clusterId);

    /// <summary>Counts something that left the board, or grass that was laid, towards its goal.</summary>
    public void ProcessObjective(Point coord, BlockType blockType, BlockColorType colorType = BlockColorType.None,
        int clusterId = _kNoCluster)
    {
        if (_inGameState == InGameStateType.Result)
            return;

        var objectiveType = GameUtility.GetGameObjectiveType(blockType, colorType);
        if (GetObjectiveCount(objectiveType) > 0)
            SendEvent_ObjectiveUpdated(objectiveType, colorType, coord, clusterId, --_objectiveCounter[objectiveType]);

        // A flying popcorn can land on the last goal in the middle of a reshuffle.
        if (_inGameState is InGameStateType.InProgress or InGameStateType.Reshuffle && !_successObjective)
            _successObjective = _objectiveCounter.Values.All(count => count <= 0);
    }

    /// <summary>Counts one move of the player.</summary>
    public void AddMoveIndex()
    {
        _recommended = false;
        _stableBoardTimer = 0;
        _remainMoveCount--;
        _moveIndex++;
        Log.Info($"Move {_moveIndex}");
        _reservedMoveConveyorBelt |= _useConveyorBelt;
        SendEvent_MoveCount();
    }

    void OnEvent(EvntInGameContinued e)
    {
        AssignInGameState(InGameStateType.InProgress);

        // Or a stage lost to fruitless reshuffles would be lost again before the player could move.
        _shuffleGlobalCounter = 0;

        if (GameAdaptor.Instance.StageAd2TurnOnlyActivated)
        {
            _remainMoveCount = _kAdContinueMoves;
            GameAdaptor.Instance.StageAd2TurnOnlyCanUse = false;
        }
        else
        {
            _remainMoveCount = GameUtility.GetSettingContinuedMoveCount();
            _continueStreak++;
        }
        SendEvent_MoveCount();
    }
}
