using Sunvarrow.Decoration;
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// The manor's own small puzzle: five swaps that make a match win it. Swapping, breaking and falling are phases that
/// may overlap, and each fixed step advances them all. The board itself is kept in <see cref="SaveData"/>.
/// </summary>
public sealed partial class P_MainFrame : Component
{
    public const string SceneName = "MiniPuzzleScene";
    public const int SwapsToClear = 5;

    const float TickSmoothing = 0.1f;

    public bool startOk;

    /// <summary>One less than the successful swaps still needed.</summary>
    public int clearTurn = SwapsToClear - 1;

    /// <summary>The smoothed frame time, by which every timer here runs. It eases in from 0.</summary>
    float tick;

    SaveData _state = null!;

    /// <summary>The cells that are on, column by column from the top left.</summary>
    Cell[] _cells = [];

    public IReadOnlyList<Cell> Cells => _cells;

    public bool IsCalm => Run.IsCalm && !_stirred;

    public bool IsCleared => _clearSign.ActiveSelf;

    puz_checking_info Run => _state.puz_check;

    public Cell At(Point coord) => _state.blk_map[coord.x, coord.y];

    protected override void OnStart()
    {
        _state = SaveData.Instance;
        Run.puzzle_level_now = Math.Min(Run.puzzle_level_now + 1, MiniLevel.Count);
        _state.initStage();
        // The tap that left the last level may have selected a cell that this one does not have.
        _state.selOn = false;
        Lay(MiniLevel.Read(Resources.Assets, Run.puzzle_level_now));
        CreateViews();
        ShowPanels();
        RerollIfStuck();
        startOk = true;
    }

    protected override void FixedUpdate()
    {
        if (!startOk)
            return;
        tick += (Time.UnscaledDelta - tick) * TickSmoothing;
        WatchForCalm();
        if (IsCalm && clearTurn < 0)
            _clearSign.SetActive(true);
        if (Run.changeMoveOn)
            doChangeMoveOn();
        if (Run.restoreMoveOn)
            doRestoreMoveOn();
        ActionBlockBreakingOn();
        doDropDownBlocks();
        doBlockShake();
    }

    /// <summary>The sixth colour comes only from level files.</summary>
    static int RandomColour() => Chance.Range(BLK_NORMAL_1, BLK_NORMAL_6);

    Vector2 HomeOf(Cell cell) => _state.HomeOf(cell.Coord);

    void Lay(MiniLevel level)
    {
        foreach (var (coord, piece) in level.Pieces)
        {
            var drawn = RandomColour();
            _state.setBlockPos(coord.x, coord.y, piece ?? drawn);
            At(coord).on = level.Mask.Contains(coord);
        }
        foreach (var spawn in level.Spawns)
            At(spawn).regen_dir = PUZ_DIRE_DOWN;
        _cells = [.. _state.blk_map.Cast<Cell>().Where(cell => cell.on)];
    }
}
