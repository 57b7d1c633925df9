namespace Sunvarrow.Board;

// Whether a piece that has just arrived completes a match.
public sealed partial class GameManager
{
    readonly ClusterSearch _clusterSearch;
    readonly ClusterInfo _clusteringResults = new();

    public GameManager() => _clusterSearch = new ClusterSearch(JoinsGroup);

    /// <summary>Looks for matches through a cell and resolves them at once. True when there were any.</summary>
    public bool ProcessCluster(Point coord, ClusteringSourceType sourceType)
    {
        if (!FindCompletedClustersOnBoard(coord, sourceType))
            return false;
        ProcessCompletedClusters(_clusteringResults);
        return true;
    }

    bool FindCompletedClustersOnBoard(Point coord, ClusteringSourceType sourceType)
    {
        var color = MatchColorAt(coord);
        if (color == BlockColorType.None)
            return false;
        _clusterSearch.ClusterBlocksByColor(_clusteringResults, sourceType, coord, color);

        // A member that is still moving will search again when it lands, and may make the shape a better one.
        foreach (var member in _clusteringResults.RawCoords)
            if (GetBlockController(member)!.IsFillState())
                return false;
        return _clusterSearch.MakeCompletedClusters(_clusteringResults);
    }

    /// <summary>The colour a cell brings to a match, or <c>None</c>.</summary>
    BlockColorType MatchColorAt(Point coord) =>
        GetBlockController(coord) is { } block && !GameUtility.IsSpecialBlock(block.BlockType)
            && !HasClusteringDisableCover(coord)
            ? block.ColorType
            : BlockColorType.None;

    bool JoinsGroup(Point coord, BlockColorType color) => MatchColorAt(coord) == color && !IsExistBlockSwapInfo(coord);

    /// <summary>Finds three or more connected pieces of one colour, whatever their shape.</summary>
    bool GetAnyClusterOnBoard(List<Point> result)
    {
        _clusterSearch.Reset();
        return _coordLookUpTable.Any(coord => !HasCover(coord) && TryCollectGroup(coord, result));
    }

    bool TryCollectGroup(Point coord, List<Point> group)
    {
        var color = MatchColorAt(coord);
        if (color == BlockColorType.None || _clusterSearch.IsTouchedCoordForClustering(coord))
            return false;
        group.Clear();
        _clusterSearch.SearchConnectedBlock(coord, color, group);
        return group.Count >= ClusterSearch.MinSize;
    }
}
