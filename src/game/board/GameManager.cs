using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>
/// The puzzle board of one stage. The board's tables are in <see cref="BoardModel"/>, and each part of the stage is a
/// class of its own that takes the model and the parts it needs; this is where they are wired together, the main loop
/// that runs them each frame in a fixed order, and the members through which the rest of the game reaches them.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>How long the board must have been at rest before the belts turn, in seconds.</summary>
    const float ConveyorBeltStableTime = 0.35f;

    readonly BoardEvents _events = new();
    readonly BoardModel _model = new();
    readonly BoardScene _scene;
    readonly StageState _stage;
    readonly SwapRegistry _swapRegistry;
    readonly ActiveItems _items;
    readonly BoardStability _stability;
    readonly ConveyorBelts _belts;
    readonly Objectives _objectives;
    readonly Hints _hints;
    readonly BlockFactory _factory;
    readonly BoardTerrain _terrain;
    readonly Matching _matching;
    readonly BoardRemovals _removals;
    readonly Explosions _explosions;
    readonly MirrorBallChains _mirrorBalls;
    readonly FlyingBombs _flyingBombs = new();
    readonly Gravity _gravity;
    readonly SpawnHoles _spawnHoles;
    readonly WindSigns _windSigns;
    readonly Swaps _swaps;
    readonly BoardInput _input;
    readonly StageResult _result;
    readonly BoardLearning _learning;
    readonly Reshuffle _reshuffle;
    readonly Boosters _boosters;
    readonly BoardCamera _camera;
    readonly StageLoader _loader;
    readonly StageProgress _progress;

    public GameManager()
    {
        _scene = new BoardScene(this);
        _stage = new StageState(_events);
        _swapRegistry = new SwapRegistry(_model, _events);
        _items = new ActiveItems(_model, _scene, _events);
        _stability = new BoardStability(_model, _items);
        _belts = new ConveyorBelts(_model);
        _objectives = new Objectives(_stage, _events, OnMove);
        _hints = new Hints(_model, _scene, _stability, _items, _objectives);
        _factory = new BlockFactory(_model, _scene, _stage);
        _terrain = new BoardTerrain(_model, _scene, _factory, _stage, _objectives);
        _matching = new Matching(_model, _swapRegistry, _factory, _terrain);
        _removals = new BoardRemovals(_model, _factory, _terrain, _matching, _objectives, _events);
        _explosions = new Explosions(_model, _scene, _terrain);
        _mirrorBalls = new MirrorBallChains(_model, _removals, _events);
        _gravity = new Gravity(_model, _swapRegistry, _stability);
        _spawnHoles = new SpawnHoles(_model, _swapRegistry, _factory, _objectives);
        _windSigns = new WindSigns(_model, _stability, _events);
        _swaps = new Swaps(_model, _scene, _swapRegistry, _matching, _objectives);
        _input = new BoardInput(_model, _scene, _swapRegistry, _items, _swaps, _events, () => AcceptsInput);
        _result = new StageResult(_model, _scene, _stage, _objectives, _stability, _items, _flyingBombs, _events);
        _learning = new BoardLearning(_model, _scene, _stage, _swapRegistry, _swaps, _objectives, _stability, _events);
        _reshuffle = new Reshuffle(_model, _scene, _stage, _swapRegistry, _matching, _result, _hints, _learning);
        _boosters = new Boosters(_model, _scene, _objectives, _removals);
        _camera = new BoardCamera(_scene, _stage);
        var map = new StageMap(_model, _stage, _terrain, _factory, _windSigns);
        _loader = new StageLoader(_model, _scene, _stage, _factory, map, _matching, _windSigns, _camera, _objectives, _result,
            _boosters, _events);
        _progress = new StageProgress(_stage, _scene, _stability, _objectives, _reshuffle, _spawnHoles, _items, _factory);
    }

    // The narrow views that the things on the board are given of it.
    public IBoardCells Cells => _model;
    public IPieceMotion Motion => _gravity;
    public ISwapQueries Swapping => _swapRegistry;
    public ICascade Cascade => _matching;
    public IBoardChanges Changes => _removals;
    public IBlasts Explosions => _explosions;
    public IMirrorBallChains Chains => _mirrorBalls;
    public IFlyingBombs Flyers => _flyingBombs;
    public IStageProgress Progress => _progress;
    public BoardScene Scene => _scene;

    public SceneObject? GoTutorial { get => _scene.GoTutorial; set => _scene.GoTutorial = value; }
    public Camera MainCamera { get => _scene.MainCamera; set => _scene.MainCamera = value; }
    public SceneObject ParentCells { get => _scene.ParentCells; set => _scene.ParentCells = value; }
    public SceneObject ParentBlocks { get => _scene.ParentBlocks; set => _scene.ParentBlocks = value; }
    public SceneObject ParentParticles { get => _scene.ParentParticles; set => _scene.ParentParticles = value; }
    public SceneObject ParentBackgrounds { get => _scene.ParentBackgrounds; set => _scene.ParentBackgrounds = value; }
    public PuzzleHelper Helper { get => _scene.Helper; set => _scene.Helper = value; }
    public InGameTutorial? CtrlTutorial { get => _scene.CtrlTutorial; set => _scene.CtrlTutorial = value; }

    public int StageNumber => _stage.StageNumber;

    /// <summary>The stage's record; null until the scene has started.</summary>
    public GDEStageData StageData => _stage.StageData;

    public InGameStateType InGameState => _stage.InGameState;

    public bool IsTutorialProcess => _scene.IsTutorialProcess;

    /// <summary>Whether the board listens to the pointer: the stage is being played and is neither won nor lost yet.</summary>
    public bool AcceptsInput => _stage.InGameState == InGameStateType.InProgress && _objectives.RawRemainMoveCount > 0
        && !_objectives.SuccessObjective;

    static EventManager Bus => EventManager.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        _camera.InitializeBackground();
    }

    protected override void OnStart()
    {
        _stage.Begin(CoreManager.Instance.StageNumber);
        _camera.ShowStageBackground();
        Bus.AddListener<EvntInGameActiveItemState>(OnEvent);
        Bus.AddListener<EvntInGameContinued>(OnEvent);
    }

    /// <summary>The parts in the order of a frame. Each reads the state afresh, as the one before may have changed it.</summary>
    protected override void Update()
    {
        if (_stage.InGameState is InGameStateType.InProgress or InGameStateType.Result)
            _stability.UpdateStabilityTimers();

        if (_stage.InGameState == InGameStateType.InProgress)
            UpdatePlay();
        else
            _input.EndDragging();

        if (_stage.InGameState != InGameStateType.Reshuffle)
            _spawnHoles.UpdateHoles();
        _mirrorBalls.UpdateMirrorBallExplosion();
        _explosions.UpdateCellOccupations();
    }

    void UpdatePlay()
    {
        _windSigns.UpdateWindSigns();
        _input.UpdateInput();

        // A swap begun in this very frame has not reached the stability timer yet.
        if (_belts.IsConveyorBeltDue && _stability.IsBoardStable(ConveyorBeltStableTime) && !_swapRegistry.IsExistBlockSwap())
            _belts.MoveConveyorBelt();

        _hints.UpdateBlockRecommendation();
        _result.UpdateResult();
    }

    /// <summary>What a counted move starts over: the hint, the rest, and the belts' step.</summary>
    void OnMove()
    {
        _hints.Forget();
        _stability.ResetStableTimer();
        _belts.ReserveMove();
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        _items.Hear(e);
        switch (e.State)
        {
            case ActiveItemState.Casting:
                _hints.Forget();
                break;
            case ActiveItemState.Hit:
                _stability.ResetStableTimer();
                ShakeCamera(duration: 0.15f, strength: 0.15f, vibrato: 50);
                break;
        }
    }

    void OnEvent(EvntInGameContinued e)
    {
        _stage.AssignInGameState(InGameStateType.InProgress);

        // Or a stage lost to fruitless reshuffles would be lost again before the player could move.
        _reshuffle.ForgetFruitless();
        _objectives.Continue();
    }
}
