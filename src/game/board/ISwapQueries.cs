namespace Sunvarrow.Board;

/// <summary>The swaps in progress, as a piece asks about them.</summary>
public interface ISwapQueries
{
    bool IsBlockSwapSourceCoord(Point coord);

    /// <summary>The target cell of the swap that a cell is either end of.</summary>
    bool GetBlockSwapTargetCoord(Point coord, out Point target);
}
