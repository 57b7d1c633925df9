using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>
/// The hint finder. Once the board has rested for a second it imagines every move on a copy and picks the best;
/// when there is none, it asks for a reshuffle.
/// </summary>
public sealed partial class PuzzleHelper : Component
{
    const float RestBeforeSearch = 1f;
    const int CellsPerFrame = 25;

    enum StateType { Idle, Processing, Done }

    readonly List<PuzzleHintInfo> _results = [];
    readonly List<Point> _cellCoords = [];
    int _moveIndex = -1;
    bool _foundRecommendation;
    PuzzleHintInfo _recommendationInfo;
    StateType _state;
    float _stateTimer;
    Routine? _coroutine;

    static IBoardCells Cells => GameManager.Instance.Cells;

    static IStageProgress Progress => GameManager.Instance.Progress;

    static BoardLearning Learning => GameManager.Instance.Learning;

    protected override void OnStart()
    {
        EventManager.Instance.AddListener<EvntInGameActiveItemState>(OnEvent);
        EventManager.Instance.AddListener<EvntInGameMoveCount>(OnEvent);
        EventManager.Instance.AddListener<EvntInGameState>(OnEvent);
    }

    protected override void Update()
    {
        if (Progress.InGameState != InGameStateType.InProgress)
            return;

        // Whatever stirs the board outdates the search, be it a move or a hammer, a late popcorn or a belt.
        if (!Progress.IsBoardStable(0))
            ResetState();
        else if (_state == StateType.Idle && (_stateTimer += Time.Delta) > RestBeforeSearch)
            _coroutine = StartRoutine(HelpPuzzleProcess());
    }

    /// <summary>The hint for the board as it stands after so many moves, once it has been found.</summary>
    public bool GetRecommendatoryBlock(int moveIndex, out PuzzleHintInfo hint)
    {
        var ready = _state == StateType.Done && moveIndex == _moveIndex && _foundRecommendation;
        hint = ready ? _recommendationInfo : default;
        return ready;
    }

    /// <summary>The whole search in one call: whether the board has a move.</summary>
    public bool CheckBoardNextMove()
    {
        CopyBoard();
        _cellCoords.ForEach(ImagineMovesFrom);
        return PickRecommendableBlock();
    }

    public void ResetState()
    {
        if (_state == StateType.Processing)
            _coroutine?.Stop();
        _state = StateType.Idle;
        _stateTimer = 0;
        _foundRecommendation = false;
    }

    IEnumerator<Wait> HelpPuzzleProcess()
    {
        if (_cellCoords.Count == 0)
            yield break;
        _foundRecommendation = false;
        _state = StateType.Processing;
        CopyBoard();
        yield return Wait.Frame;

        for (var i = 0; i < _cellCoords.Count; i++)
        {
            ImagineMovesFrom(_cellCoords[i]);
            if (i % CellsPerFrame == 0)
                yield return Wait.Frame;
        }

        _foundRecommendation = PickRecommendableBlock();
        _state = StateType.Done;
        if (_foundRecommendation)
            Learning.ML_EndFindRecommend();
        else if (!Progress.ShuffleBoard())
            ResetState();
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        if (e.State == ActiveItemState.Casting)
            ResetState();
    }

    void OnEvent(EvntInGameMoveCount e)
    {
        if (e.MoveIndex == _moveIndex)
            return;
        _moveIndex = e.MoveIndex;
        ResetState();
    }

    void OnEvent(EvntInGameState e)
    {
        // Also on InProgress: a continue may hand back the very board that had no move.
        ResetState();
        if (e.State != InGameStateType.InProgress)
            return;
        _cellCoords.Clear();
        Cells.GetAllCellCoords(_cellCoords);
    }
}
