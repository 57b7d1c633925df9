namespace Sunvarrow.Board;

/// <summary>A match that was counted, kept so that goal icons can fly from the right place.</summary>
public sealed record ClusterHistoryInfo(ClusterType ClusterType, Point BombCoord, IReadOnlyList<Point> Coords);
