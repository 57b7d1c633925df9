namespace Sunvarrow.Board;

/// <summary>
/// Finds groups of one colour and cuts them into runs, crosses and squares, on the live board or on an imagined one.
/// Every resting piece searches twice a second, so a search that finds no shape allocates nothing.
/// </summary>
/// <param name="joinsGroup">Whether the piece on a cell would join a neighbouring group of a colour.</param>
public sealed class ClusterSearch(Func<Point, BlockColorType, bool> joinsGroup)
{
    public const int MinSize = 3;

    readonly HashSet<Point> _clusteringPointCache = [];
    readonly HashSet<Point> _horzLineClusteringChecker = [];
    readonly HashSet<Point> _vertLineClusteringChecker = [];
    readonly Dictionary<Point, List<Point>> _crossClusteringChecker = [];
    readonly List<Point> _pointCache = [];

    /// <summary>Forgets which cells have been visited.</summary>
    public void Reset() => _clusteringPointCache.Clear();

    public bool IsTouchedCoordForClustering(Point coord) => _clusteringPointCache.Contains(coord);

    void SetCoordTouchedForClustering(Point coord) => _clusteringPointCache.Add(coord);

    /// <summary>A fresh search: fills <paramref name="group"/> with the cells connected to a seed.</summary>
    /// <param name="pairCoord">Where an imagined swap brought the seed's piece from.</param>
    public void ClusterBlocksByColor(
        ClusterInfo group, ClusteringSourceType sourceType, Point seed, BlockColorType color, Point? pairCoord = null)
    {
        Reset();
        group.Begin(sourceType, seed, pairCoord ?? seed, color);
        SearchConnectedBlock(seed, color, group.RawCoords);
    }

    /// <summary>Adds a cell and then, depth first, every unvisited cell connected to it.</summary>
    public void SearchConnectedBlock(Point coord, BlockColorType color, List<Point> container)
    {
        SetCoordTouchedForClustering(coord);
        container.Add(coord);
        foreach (var side in Directions.Sides)
        {
            var neighbour = coord.Step(side);
            if (joinsGroup(neighbour, color) && !IsTouchedCoordForClustering(neighbour))
                SearchConnectedBlock(neighbour, color, container);
        }
    }

    /// <summary>Lists every shape in a group. True when there is one.</summary>
    public bool MakeCompletedClusters(ClusterInfo group)
    {
        if (group.RawCoords.Count < MinSize)
            return false;

        _horzLineClusteringChecker.Clear();
        _vertLineClusteringChecker.Clear();
        _crossClusteringChecker.Clear();
        foreach (var coord in group.RawCoords)
        {
            FindRun(group, coord, DirectionType.Right, _horzLineClusteringChecker);
            FindRun(group, coord, DirectionType.Bottom, _vertLineClusteringChecker);
            FindSquare(group, coord);
        }
        return group.Results.Count > 0;
    }

    void FindRun(ClusterInfo group, Point start, DirectionType forward, HashSet<Point> taken)
    {
        if (taken.Contains(start))
            return;

        var run = _pointCache;
        run.Clear();
        run.Add(start);
        foreach (var direction in (ReadOnlySpan<DirectionType>)[forward, forward.Opposite()])
            for (var next = start.Step(direction); group.RawCoords.Contains(next) && taken.Add(next); next = next.Step(direction))
                run.Add(next);
        if (run.Count < MinSize)
            return;

        var type = run.Count switch { 3 => ClusterType.Row3, 4 => ClusterType.Row4, _ => ClusterType.Row5 };
        group.Results.Add(new Cluster(type, [.. run]));
        if (type != ClusterType.Row5)
            FindCross(group, run);
    }

    void FindCross(ClusterInfo group, List<Point> run)
    {
        foreach (var coord in run)
        {
            if (!_crossClusteringChecker.TryGetValue(coord, out var crossed))
                continue;
            crossed.AddRange(run);
            group.Results.Add(new Cluster(ClusterType.Cross, [.. crossed]));
            return;
        }
        foreach (var coord in run)
            _crossClusteringChecker[coord] = [.. run];
    }

    static void FindSquare(ClusterInfo group, Point topLeft)
    {
        var (right, below) = (topLeft.Step(DirectionType.Right), topLeft.Step(DirectionType.Bottom));
        var across = right.Step(DirectionType.Bottom);
        if (group.RawCoords.Contains(right) && group.RawCoords.Contains(below) && group.RawCoords.Contains(across))
            group.Results.Add(new Cluster(ClusterType.Box, [topLeft, right, below, across]));
    }
}
