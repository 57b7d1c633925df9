using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// What makes sure that a board at rest is full and has a move.
public sealed partial class P_MainFrame
{
    const int MostRerolls = 200;

    bool _stirred;

    /// <summary>The swaps that would make a match now.</summary>
    public List<(Cell First, Cell Second)> FindSwaps() =>
    [
        .. from cell in _cells
           from step in (Point[])[Flow.Right, Flow.Down]
           let other = At(cell.Coord + step)
           where cell.IsPickable && other.IsPickable && WouldMatch(cell, other)
           select (cell, other),
    ];

    public bool IsInMatch(Cell cell) => cell.HoldsColour
        && (CountAlike(cell, Flow.Left) + CountAlike(cell, Flow.Right) + 1 >= RunLength
            || CountAlike(cell, Flow.Up) + CountAlike(cell, Flow.Down) + 1 >= RunLength
            || Square.Any(offset => StartsSquare(At(cell.Coord - offset))));

    // A fall closes the other ways into the cell it fills, and a swap-back can move a gap or make a match. So the board
    // is looked over once more whenever it comes to rest.
    void WatchForCalm()
    {
        if (Run.IsCalm && _stirred)
        {
            Cascade();
            if (Run.IsCalm && clearTurn >= 0)
                RerollIfStuck();
        }
        _stirred = !Run.IsCalm;
    }

    bool WouldMatch(Cell first, Cell second)
    {
        (first.blk_type, second.blk_type) = (second.blk_type, first.blk_type);
        var matches = IsInMatch(first) || IsInMatch(second);
        (first.blk_type, second.blk_type) = (second.blk_type, first.blk_type);
        return matches;
    }

    void RerollIfStuck()
    {
        for (var attempt = 0; attempt < MostRerolls && FindSwaps() is []; attempt++)
            foreach (var cell in _cells.Where(cell => cell.HoldsColour))
                SetNewBlock(cell);
    }

    /// <summary>
    /// Gives a cell a new colour that makes no match. One always exists: only four neighbours can rule one out.
    /// </summary>
    void SetNewBlock(Cell cell)
    {
        do
            cell.blk_type = RandomColour();
        while (IsInMatch(cell));
        RedrawBlock(cell);
        StartShaking(cell);
    }
}
