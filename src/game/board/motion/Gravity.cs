using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// Gravity is asked for, not pushed: each piece asks where it may go next, and the answer claims the cell for it. A yoyo
/// asks the same way for its next step along its track.
/// </summary>
public sealed class Gravity(BoardModel model, SwapRegistry swaps, BoardStability stability) : IPieceMotion
{
    const int UpstreamProbeLength = 10;

    /// <summary>
    /// The speed a piece starts to fall with. It rises in a long cascade, so that the player is not kept waiting.
    /// </summary>
    public float CalcBlockFillBaseSpeed() => stability.UnstableTime < 0.5f ? 0.1f : Math.Min(stability.UnstableTime / 3, 1) * 5;

    /// <summary>Straight along the flow if possible, else diagonally to either side.</summary>
    public BlockFillResult TryOccupyingCell(Point coord, int blockId, out Point destination)
    {
        destination = Point.Zero;
        if (model.HasCover(coord) || !model.HasBlockEntry(coord)
            || model.GetCellController(coord) is not { OutDirection: not DirectionType.None and var flow })
            return BlockFillResult.End;

        var target = coord.Step(flow);
        var result = IsOpenTo(target, flow) && !model.IsExistWallTile(coord, target) ? CanEnter(target) : BlockFillResult.End;
        if (result == BlockFillResult.End)
            result = FindDiagonal(coord, flow, out target);
        if (result != BlockFillResult.Fill)
            return result;

        model.PutBlockAt(coord, BoardModel.NoBlock);
        model.PutBlockAt(target, blockId);
        destination = target;
        return BlockFillResult.Fill;
    }

    BlockFillResult FindDiagonal(Point coord, DirectionType flow, out Point target)
    {
        var first = CanSlide(coord, flow, flow.Clockwise(), out target);
        if (first == BlockFillResult.Fill)
            return first;
        var second = CanSlide(coord, flow, flow.CounterClockwise(), out target);
        return second == BlockFillResult.End ? first : second;
    }

    BlockFillResult CanSlide(Point coord, DirectionType flow, DirectionType side, out Point target)
    {
        var (ahead, beside) = (coord.Step(flow), coord.Step(side));
        target = ahead.Step(side);
        var result = IsOpenTo(target, flow) ? CanEnter(target) : BlockFillResult.End;
        if (result == BlockFillResult.End)
            return BlockFillResult.End;

        // A piece coming straight down the flow has the right of way.
        var reachable = IsPathClear(coord, ahead, target) || IsPathClear(coord, beside, target);
        return reachable && !IsExistFallingBlock(target) ? result : BlockFillResult.End;
    }

    bool IsPathClear(Point from, Point via, Point to) => !model.IsExistWallTile(from, via) && !model.IsExistWallTile(via, to);

    /// <summary>Whether a cell takes pieces that move in a direction at all.</summary>
    bool IsOpenTo(Point coord, DirectionType flow) =>
        model.GetCellController(coord) is { } cell && CanThroughDirection(flow, cell.GetInDirection()) && !model.HasCover(coord);

    /// <summary>Whether a cell is free now, may be soon, or holds a settled piece.</summary>
    BlockFillResult CanEnter(Point coord)
    {
        if (swaps.IsCellBusy(coord))
            return BlockFillResult.Pending;
        if (model.GetBlockController(coord) is not { } block)
            return BlockFillResult.Fill;
        return block.IsFillState() || block.State == Block.StateType.Swap ? BlockFillResult.Pending : BlockFillResult.End;
    }

    public static bool CanThroughDirection(DirectionType outDirection, DirectionType inDirection) =>
        outDirection != DirectionType.None && inDirection == outDirection.Opposite();

    /// <summary>The cell that feeds this one, or the cell itself when nothing can.</summary>
    public Point GetPrevConnectedCoord(Point coord) =>
        model.GetCellController(coord) is { } cell ? coord.Step(cell.GetInDirection()) : coord;

    /// <summary>Whether a piece further up the flow is on its way into a cell.</summary>
    public bool IsExistFallingBlock(Point coord)
    {
        var passedEmptyCell = false;
        for (var i = 0; i < UpstreamProbeLength; i++)
        {
            if (model.GetCellController(coord) is not { } cell || model.HasCover(coord))
                return false;

            var inDirection = cell.GetInDirection();
            var upstream = coord.Step(inDirection);
            var block = model.GetBlockController(coord);
            if (block != null && (!block.EnableFill || passedEmptyCell))
                return block.EnableFill;
            if (model.GetHole(coord) is { } hole && CanThroughDirection(hole.Direction, inDirection))
                return true;
            if (model.IsExistWallTile(coord, upstream))
                return false;

            if (block == null)
                passedEmptyCell = true;
            else if (block.IsFillState())
                return true;
            else if (!block.IsIdleState() && model.GetCellController(upstream) is { } feeder)
                return CanThroughDirection(feeder.OutDirection, inDirection);
            coord = upstream;
        }
        return false;
    }

    /// <summary>Moves a yoyo one cell on. It trades places with whatever stands there.</summary>
    public YoYoMoveResult RequestMoveForwardYoyo(Point coord, Point prevCoord)
    {
        if (model.GetBlockController(coord) is not { BlockType: BlockType.Yoyo } yoyo
            || !model.GetNextYoyoPath(coord, prevCoord, out var next) || model.HasCover(next.Coord))
            return YoYoMoveResult.Reset;

        var displaced = model.GetBlockController(next.Coord);
        if (swaps.IsExistBlockSwapInfo(next.Coord) || displaced?.IsFillState() == true)
            return YoYoMoveResult.Wait;

        model.PutBlockAt(coord, displaced?.Identifier ?? BoardModel.NoBlock);
        displaced?.AssignStateFillYoyo(coord);
        model.PutBlockAt(next.Coord, yoyo.Identifier);
        yoyo.AssignStateFillYoyo(next.Coord);
        return next.LineType == YoYoLineInfo.Goal ? YoYoMoveResult.Goal : YoYoMoveResult.MoveForward;
    }
}
