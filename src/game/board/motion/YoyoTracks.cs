namespace Sunvarrow.Board;

/// <summary>One step of a yoyo along its track.</summary>
public sealed class YoyoTracks(BoardModel model, SwapRegistry swaps)
{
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
