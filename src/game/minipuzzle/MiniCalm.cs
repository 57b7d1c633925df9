using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>What makes sure that a board at rest is full and has a move.</summary>
sealed class MiniCalm(MiniBoard board, MiniViews views, MiniBreaks breaks, MiniScore score)
{
    const int MostRerolls = 200;

    bool _stirred;

    public bool IsCalm => board.Run.IsCalm && !_stirred;

    /// <summary>The swaps that would make a match now.</summary>
    public List<(Cell First, Cell Second)> FindSwaps() =>
    [
        .. from cell in board.Cells
           from step in (Point[])[Flow.Right, Flow.Down]
           let other = board.At(cell.Coord + step)
           where cell.IsPickable && other.IsPickable && WouldMatch(cell, other)
           select (cell, other),
    ];

    // A fall closes the other ways into the cell it fills, and a swap-back can move a gap or make a match. So the board
    // is looked over once more whenever it comes to rest.
    public void WatchForCalm()
    {
        var run = board.Run;
        if (run.IsCalm && _stirred)
        {
            breaks.Cascade();
            if (run.IsCalm && score.clearTurn >= 0)
                RerollIfStuck();
        }
        _stirred = !run.IsCalm;
    }

    bool WouldMatch(Cell first, Cell second)
    {
        (first.blk_type, second.blk_type) = (second.blk_type, first.blk_type);
        var matches = board.IsInMatch(first) || board.IsInMatch(second);
        (first.blk_type, second.blk_type) = (second.blk_type, first.blk_type);
        return matches;
    }

    public void RerollIfStuck()
    {
        for (var attempt = 0; attempt < MostRerolls && FindSwaps() is []; attempt++)
            foreach (var cell in board.Cells.Where(cell => cell.HoldsColour))
                SetNewBlock(cell);
    }

    /// <summary>
    /// Gives a cell a new colour that makes no match. One always exists: only four neighbours can rule one out.
    /// </summary>
    void SetNewBlock(Cell cell)
    {
        do
            cell.blk_type = MiniBoard.RandomColour();
        while (board.IsInMatch(cell));
        views.RedrawBlock(cell);
        MiniViews.StartShaking(cell);
    }
}
