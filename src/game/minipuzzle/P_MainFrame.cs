using Sunvarrow.Decoration;
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// The manor's own small puzzle: five swaps that make a match win it. Swapping, breaking and falling are phases that
/// may overlap, and each fixed step advances them all, in the order of <see cref="FixedUpdate"/>. The board itself is
/// kept in <see cref="SaveData"/>; the controller builds the parts that play it, hands each the others it calls, and
/// answers for them.
/// </summary>
public sealed partial class P_MainFrame : Component
{
    public const string SceneName = "MiniPuzzleScene";
    public const int SwapsToClear = 5;

    const float TickSmoothing = 0.1f;

    public bool startOk;

    MiniBoard _board = null!;
    MiniViews _views = null!;
    MiniSideEntries _sides = null!;
    MiniFalls _falls = null!;
    MiniBreaks _breaks = null!;
    MiniSwaps _swaps = null!;
    MiniCalm _calm = null!;

    /// <summary>One less than the successful swaps still needed.</summary>
    public int clearTurn { get => _score.clearTurn; set => _score.clearTurn = value; }

    public IReadOnlyList<Cell> Cells => _board?.Cells ?? [];

    public bool IsCalm => _calm.IsCalm;

    public bool IsCleared => _score.IsCleared;

    puz_checking_info Run => _board.Run;

    public Cell At(Point coord) => _board.At(coord);

    /// <summary>The column and row under a screen point, with their fractions; -1 for one that is off the grid.</summary>
    public Vector2 getClickedPuzzlePos(Vector2 point) => _swaps.getClickedPuzzlePos(point);

    /// <summary>The swaps that would make a match now.</summary>
    public List<(Cell First, Cell Second)> FindSwaps() => _calm.FindSwaps();

    public bool IsInMatch(Cell cell) => _board.IsInMatch(cell);

    /// <summary>Marks the cells that a new piece can reach from a spawn cell or a portal.</summary>
    internal void checkRegenLink() => _sides.checkRegenLink();

    protected override void OnStart()
    {
        _board = new MiniBoard(SaveData.Instance);
        _views = new MiniViews(_board, this, P_Block, P_BlkFrame);
        _sides = new MiniSideEntries(_board);
        _falls = new MiniFalls(_board, _views, landed: cell => _breaks.BreakWalkerAtExit(cell),
            settled: () => _breaks.checkBlockBreak());
        _breaks = new MiniBreaks(_board, _views, _falls, _sides);
        _swaps = new MiniSwaps(_board, _views, _breaks, _falls, _score);
        _calm = new MiniCalm(_board, _views, _breaks, _score);

        var state = _board.State;
        Run.puzzle_level_now = Math.Min(Run.puzzle_level_now + 1, MiniLevel.Count);
        state.initStage();
        // The tap that left the last level may have selected a cell that this one does not have.
        state.selOn = false;
        _board.Lay(MiniLevel.Read(Resources.Assets, Run.puzzle_level_now));
        _views.CreateViews();
        _score.ShowPanels(Run.puzzle_level_now);
        _calm.RerollIfStuck();
        startOk = true;
    }

    protected override void FixedUpdate()
    {
        if (!startOk)
            return;
        _board.tick += (Time.UnscaledDelta - _board.tick) * TickSmoothing;
        _calm.WatchForCalm();
        if (IsCalm && clearTurn < 0)
            _score.ShowClearSign();
        if (Run.changeMoveOn)
            _swaps.doChangeMoveOn();
        if (Run.restoreMoveOn)
            _swaps.doRestoreMoveOn();
        _breaks.ActionBlockBreakingOn();
        _falls.doDropDownBlocks();
        _views.doBlockShake();
    }

    protected override void Update()
    {
        if (!startOk || !(Input.PointerDown || Input.PointerUp) || PointerRouter.IsPointerOverInterface)
            return;
        var location = Input.PointerPosition;
        if (Input.PointerDown)
            _swaps.Press(location);
        if (!Input.PointerUp)
            return;
        if (IsCleared)
            Scenes.Load(ManorScenes.Room);
        else if (_board.State.selOn)
            _swaps.Release(location);
    }
}
