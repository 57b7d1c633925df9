namespace Sunvarrow.Board;

// Yoyo tracks: which cells they join, and one step along them.
public sealed partial class GameManager
{
    readonly Dictionary<Point, YoYoLineInfo> _yoyoLines = [];

    public bool IsExistYoyoLine(Point coord) => _yoyoLines.ContainsKey(coord);

    /// <summary>Whether two track cells point at each other.</summary>
    public bool CanThroughYoyoLine(Point from, Point to) =>
        _yoyoLines.TryGetValue(from, out var here) && _yoyoLines.TryGetValue(to, out var there)
        && here.PointsAt(to) && there.PointsAt(from);

    /// <summary>The track cell after <paramref name="coord"/> for a yoyo that came from <paramref name="prevCoord"/>.</summary>
    public bool GetNextYoyoPath(Point coord, Point prevCoord, out YoYoLineInfo next)
    {
        next = default;
        if (!_yoyoLines.TryGetValue(coord, out var line))
            return false;
        foreach (var end in (ReadOnlySpan<Point>)[coord.Step(line.Ends.First), coord.Step(line.Ends.Second)])
            if (end != prevCoord && CanThroughYoyoLine(coord, end))
                return _yoyoLines.TryGetValue(end, out next);
        return false;
    }

    /// <summary>Moves a yoyo one cell on. It trades places with whatever stands there.</summary>
    public YoYoMoveResult RequestMoveForwardYoyo(Point coord, Point prevCoord)
    {
        if (GetBlockController(coord) is not { BlockType: BlockType.Yoyo } yoyo
            || !GetNextYoyoPath(coord, prevCoord, out var next) || HasCover(next.Coord))
            return YoYoMoveResult.Reset;

        var displaced = GetBlockController(next.Coord);
        if (IsExistBlockSwapInfo(next.Coord) || displaced?.IsFillState() == true)
            return YoYoMoveResult.Wait;

        _blockLookUpTable[coord] = displaced?.Identifier ?? _kNoBlock;
        displaced?.AssignStateFillYoyo(coord);
        _blockLookUpTable[next.Coord] = yoyo.Identifier;
        yoyo.AssignStateFillYoyo(next.Coord);
        return next.LineType == YoYoLineInfo.Goal ? YoYoMoveResult.Goal : YoYoMoveResult.MoveForward;
    }

    public static void GetBlockRotationInfo(long dataId, out DirectionType rotation, out bool flipX, out bool flipY)
    {
        var flip = TileFlip.Of(dataId);
        (rotation, flipX, flipY) = (flip.Rotation, flip.FlipX, flip.FlipY);
    }
}
