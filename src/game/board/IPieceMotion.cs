namespace Sunvarrow.Board;

/// <summary>How a piece moves: it asks where it may go next, and the answer claims the cell for it.</summary>
public interface IPieceMotion
{
    /// <summary>The speed a piece starts to fall with.</summary>
    float CalcBlockFillBaseSpeed();

    BlockFillResult TryOccupyingCell(Point coord, int blockId, out Point destination);

    /// <summary>Whether a piece further up the flow is on its way into a cell.</summary>
    bool IsExistFallingBlock(Point coord);

    YoYoMoveResult RequestMoveForwardYoyo(Point coord, Point prevCoord);
}
