using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>
/// The puzzle board of one stage. It owns what stands on every cell and keeps the score; the pieces run themselves and
/// call back here to fall, match and explode. This file is the main loop, and each concern has a file of its own.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    // How long the board must have been at rest before each of these happens, in seconds.
    const float _kConveyorBeltStableTime = 0.35f;
    const float _kResultStableTime = 0.5f;
    const float _kHintStableTime = 3f;

    public SceneObject? GoTutorial;
    public Camera MainCamera = null!;
    public SceneObject ParentCells = null!;
    public SceneObject ParentBlocks = null!;
    public SceneObject ParentParticles = null!;
    public SceneObject ParentBackgrounds = null!;
    public PuzzleHelper Helper = null!;
    public InGameTutorial? CtrlTutorial;

    int _stageNumber;
    GDEStageData _stageData = null!;
    InGameStateType _inGameState;
    float _stableBoardTimer;
    float _unstableBoardTimer;
    bool _recommended;

    public int StageNumber => _stageNumber;

    /// <summary>The stage's record; null until the scene has started.</summary>
    public GDEStageData StageData => _stageData;

    public InGameStateType InGameState => _inGameState;

    public bool IsTutorialProcess => CtrlTutorial is { OnTutorialProcess: true };

    /// <summary>Whether the board listens to the pointer: the stage is being played and is neither won nor lost yet.</summary>
    public bool AcceptsInput => _inGameState == InGameStateType.InProgress && _remainMoveCount > 0 && !_successObjective;

    static EventManager Bus => EventManager.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeBackground();
    }

    protected override void OnStart()
    {
        _stageNumber = CoreManager.Instance.StageNumber;
        _stageData = new GDEStageData(GDEStageData.KeyOf(_stageNumber));
        ShowStageBackground();
        Bus.AddListener<EvntInGameActiveItemState>(OnEvent);
        Bus.AddListener<EvntInGameContinued>(OnEvent);
    }

    protected override void Update()
    {
        if (_inGameState is InGameStateType.InProgress or InGameStateType.Result)
            UpdateStabilityTimers();

        if (_inGameState == InGameStateType.InProgress)
            UpdatePlay();
        else
            EndDragging();

        if (_inGameState != InGameStateType.Reshuffle)
            UpdateHoles();
        UpdateMirrorBallExplosion();
        UpdateCellOccupations();
    }

    void UpdatePlay()
    {
        UpdateWindSigns();
        UpdateInput();

        // A swap begun in this very frame has not reached the stability timer yet.
        if (_reservedMoveConveyorBelt && IsBoardStable(_kConveyorBeltStableTime) && !IsExistBlockSwap())
            MoveConveyorBelt();

        UpdateBlockRecommendation();
        UpdateResult();
    }

    void UpdateStabilityTimers()
    {
        var stable = IsBoardStable();
        _stableBoardTimer = stable ? _stableBoardTimer + Time.Delta : 0;
        _unstableBoardTimer = stable ? 0 : _unstableBoardTimer + Time.Delta;
    }

    /// <summary>Whether the board has been at rest for more than so many seconds.</summary>
    public bool IsBoardStable(float stableTime) => _stableBoardTimer > stableTime;

    /// <summary>Whether the board is at rest now: nothing booked, aimed, moving or about to spawn.</summary>
    public bool IsBoardStable()
    {
        if (_cellOccupationInfo.Count > 0 || IsActiveItemActivated())
            return false;
        foreach (var block in _blocks.Values)
            if (!block.Controller.IsIdleState())
                return false;
        foreach (var coord in _holes.Keys)
            if (!IsExistBlock(coord) && !HasCover(coord))
                return false;
        return true;
    }

    void AssignInGameState(InGameStateType state)
    {
        Log.Info($"AssignInGameState {state}");
        _inGameState = state;
        if (state == InGameStateType.Result)
            GameAdaptor.Instance.ClearAllBoostItems();
        SendEvent_InGameState();
    }
}
