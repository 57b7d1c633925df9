namespace Sunvarrow.Board;

/// <summary>
/// The swaps in progress. Their cells start no drag, join no match as neighbours, and nothing falls into them.
/// </summary>
public sealed class SwapRegistry(BoardModel model, BoardEvents events) : ISwapQueries
{
    /// <summary>From the cell the player dragged from to the cell dragged onto.</summary>
    readonly Dictionary<Point, Point> _blockSwapInfos = [];

    public bool IsExistBlockSwap() => _blockSwapInfos.Count > 0;

    /// <summary>Whether a cell is booked or being swapped, so that nothing may enter it.</summary>
    public bool IsCellBusy(Point coord) => model.IsExistCellOccupation(coord) || IsExistBlockSwapInfo(coord);

    public bool IsExistBlockSwapInfo(Point coord) => IsExistBlockSwap() && GetBlockSwapTargetCoord(coord, out _);

    public bool IsBlockSwapSourceCoord(Point coord) => _blockSwapInfos.ContainsKey(coord);

    /// <summary>The target cell of the swap that a cell is either end of.</summary>
    public bool GetBlockSwapTargetCoord(Point coord, out Point target)
    {
        var found = GetBlockSwapPairCoord(coord, out target);
        if (found && !IsBlockSwapSourceCoord(coord))
            target = coord;
        return found;
    }

    /// <summary>The other cell of the swap that a cell is either end of.</summary>
    public bool GetBlockSwapPairCoord(Point coord, out Point pair)
    {
        foreach (var (source, target) in _blockSwapInfos)
        {
            if (coord != source && coord != target)
                continue;
            pair = coord == source ? target : source;
            return true;
        }
        pair = Point.Zero;
        return false;
    }

    public bool RegisterBlockSwapInfo(Point source, Point target)
    {
        if (IsExistBlockSwapInfo(source))
            return false;
        _blockSwapInfos.Add(source, target);
        events.SendEvent_BlockSwap(source, target);
        return true;
    }

    public void RemoveBlockSwapInfo(Point source) => _blockSwapInfos.Remove(source);

    public void ML_RemoveAllRemoveBlockSwapInfo() => _blockSwapInfos.Clear();
}
