using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Board;

/// <summary>
/// Whether a piece that has just arrived completes a match; and if so, which of the group's shapes count, breaking
/// their pieces and leaving the bombs they earn.
/// </summary>
public sealed class Matching : ICascade
{
    readonly BoardModel _model;
    readonly SwapRegistry _swaps;
    readonly BlockFactory _factory;
    readonly BoardTerrain _terrain;
    readonly ClusterSearch _clusterSearch;
    readonly ClusterInfo _clusteringResults = new();

    /// <summary>A bomb earned by a swap with a mirror ball. It appears when that ball's blast has cleared its cell.</summary>
    readonly record struct PostponedMirrorBallBombInfo(int MirrorBallId, Point BombCoord, BlockType BombBlockType);

    readonly Dictionary<int, ClusterHistoryInfo> _clusterHistory = [];
    readonly List<PostponedMirrorBallBombInfo> _postponedMirrorBallBombInfo = [];

    /// <summary>The group's shapes in the order they are resolved: by type, and within a type as found.</summary>
    readonly List<Cluster> _clusterResultOrderCache = [];

    /// <summary>The shapes from best to worst; read once, as each match would otherwise ask for a new array.</summary>
    static readonly ClusterType[] ClusterTypesByRank = Enum.GetValues<ClusterType>();

    /// <summary>The cells that better shapes of the same group have already taken.</summary>
    readonly HashSet<Point> _clusterCreationCache = [];
    int _clusterIndex;

    public Matching(BoardModel model, SwapRegistry swaps, BlockFactory factory, BoardTerrain terrain)
    {
        (_model, _swaps, _factory, _terrain) = (model, swaps, factory, terrain);
        _clusterSearch = new ClusterSearch(JoinsGroup);
    }

    /// <summary>Looks for matches through a cell and resolves them at once. True when there were any.</summary>
    public bool ProcessCluster(Point coord, ClusteringSourceType sourceType)
    {
        if (!FindCompletedClustersOnBoard(coord, sourceType))
            return false;
        ProcessCompletedClusters(_clusteringResults);
        return true;
    }

    public bool FindCompletedClustersOnBoard(Point coord, ClusteringSourceType sourceType)
    {
        var color = MatchColorAt(coord);
        if (color == BlockColorType.None)
            return false;
        _clusterSearch.ClusterBlocksByColor(_clusteringResults, sourceType, coord, color);

        // A member that is still moving will search again when it lands, and may make the shape a better one.
        foreach (var member in _clusteringResults.RawCoords)
            if (_model.GetBlockController(member)!.IsFillState())
                return false;
        return _clusterSearch.MakeCompletedClusters(_clusteringResults);
    }

    /// <summary>The colour a cell brings to a match, or <c>None</c>.</summary>
    BlockColorType MatchColorAt(Point coord) =>
        _model.GetBlockController(coord) is { } block && !GameUtility.IsSpecialBlock(block.BlockType)
            && !_model.HasClusteringDisableCover(coord)
            ? block.ColorType
            : BlockColorType.None;

    bool JoinsGroup(Point coord, BlockColorType color) => MatchColorAt(coord) == color && !_swaps.IsExistBlockSwapInfo(coord);

    /// <summary>Forgets which cells a search of the whole board has touched.</summary>
    public void ResetSearch() => _clusterSearch.Reset();

    /// <summary>Finds three or more connected pieces of one colour, whatever their shape.</summary>
    public bool GetAnyClusterOnBoard(List<Point> result)
    {
        _clusterSearch.Reset();
        return _model.Coords.Any(coord => !_model.HasCover(coord) && TryCollectGroup(coord, result));
    }

    public bool TryCollectGroup(Point coord, List<Point> group)
    {
        var color = MatchColorAt(coord);
        if (color == BlockColorType.None || _clusterSearch.IsTouchedCoordForClustering(coord))
            return false;
        group.Clear();
        _clusterSearch.SearchConnectedBlock(coord, color, group);
        return group.Count >= ClusterSearch.MinSize;
    }

    public bool GetClusterHistory(int clusterId, [NotNullWhen(true)] out ClusterHistoryInfo? info) =>
        _clusterHistory.TryGetValue(clusterId, out info);

    void ProcessCompletedClusters(ClusterInfo group)
    {
        _clusterCreationCache.Clear();
        OrderClusterResults(group);

        // The best shapes go first. One that overlaps a better one is dropped whole, but a run of three takes what is left.
        foreach (var cluster in _clusterResultOrderCache)
            if (cluster.Type == ClusterType.Row3 || !_clusterCreationCache.Overlaps(cluster.Coords))
                ResolveCluster(cluster, group);
    }

    void OrderClusterResults(ClusterInfo group)
    {
        _clusterResultOrderCache.Clear();
        foreach (var type in ClusterTypesByRank)
            foreach (var cluster in group.Results)
                if (cluster.Type == type)
                    _clusterResultOrderCache.Add(cluster);
    }

    void ResolveCluster(Cluster cluster, ClusterInfo group)
    {
        var bombCoord = CalcClusterBombCreationCoord(cluster, group);
        var clusterId = _clusterIndex++;
        var waitsForBall = group.SourceType == ClusteringSourceType.InputSwapMirrorBall;
        var grass = !waitsForBall && cluster.Coords.Any(coord => _model.IsExistTile(coord, BlockType.TileGrass));
        SoundManager.Instance.PlaySoundLimited("Puzzle_BasicBlock_Matching");

        foreach (var coord in cluster.Coords)
        {
            if (_clusterCreationCache.Contains(coord))
                continue;
            if (_model.HasClusteringEnableCover(coord))
            {
                _model.GetCoverController(coord)!.OnExplosion();
                continue;
            }
            if (grass)
                _terrain.LoadGrassTile(coord, checkObjective: true);
            _model.GetBlockController(coord)?.OnClustering(clusterId, bombCoord, cluster.Type, group.SourceType);
        }

        _clusterHistory[clusterId] = new ClusterHistoryInfo(cluster.Type, bombCoord, cluster.Coords);
        _clusterCreationCache.UnionWith(cluster.Coords);

        if (cluster.Bomb == BlockType.None)
            return;
        if (waitsForBall)
            RegisterPostponedMirrorBallBombInfo(bombCoord, cluster.Bomb);
        else if (CreateBombBlock(cluster.Bomb, bombCoord))
            SoundManager.Instance.PlaySoundLimited(BombBirthSound(cluster.Bomb));
    }

    /// <summary>Where the player dropped the piece, else the shape's heart, else any cell of it without a cover.</summary>
    Point CalcClusterBombCreationCoord(Cluster cluster, ClusterInfo group)
    {
        var seed = group.SourceCoord;
        var input = group.SourceType is ClusteringSourceType.Input or ClusteringSourceType.InputSwapMirrorBall;
        if (input && cluster.Coords.Contains(seed) && !_model.HasCover(seed))
            return seed;
        return cluster.Coords.Prepend(cluster.Heart).FirstOrDefault(coord => !_model.HasCover(coord), seed);
    }

    static string BombBirthSound(BlockType bomb) => bomb switch
    {
        BlockType.MirrorBall => "Puzzle_Boom_Make3",
        BlockType.IceCream => "Puzzle_Boom_Make2",
        _ => "Puzzle_Boom_Make1",
    };

    bool CreateBombBlock(BlockType bomb, Point coord) =>
        _model.ValidateCellCoordinate(coord) && !_model.IsExistBlock(coord) && _factory.PlaceNewBlock(BlockTile.OfBomb(bomb), coord) != null;

    void RegisterPostponedMirrorBallBombInfo(Point coord, BlockType bomb)
    {
        if (_swaps.GetBlockSwapPairCoord(coord, out var pair) && _model.GetBlockController(pair) is { BlockType: BlockType.MirrorBall } ball)
            _postponedMirrorBallBombInfo.Add(new PostponedMirrorBallBombInfo(ball.Identifier, coord, bomb));
    }

    /// <summary>A mirror ball's blast has broken the piece on a cell: makes the bomb that was waiting for that.</summary>
    public void ProcessPostponedMirrorBallBomb(int mirrorBallId, Point coord)
    {
        for (var i = _postponedMirrorBallBombInfo.Count - 1; i >= 0; i--)
        {
            var postponed = _postponedMirrorBallBombInfo[i];
            if (postponed.MirrorBallId != mirrorBallId || postponed.BombCoord != coord)
                continue;
            CreateBombBlock(postponed.BombBlockType, coord);
            _postponedMirrorBallBombInfo.RemoveAt(i);
        }
    }

    /// <summary>Lets boxes, documents, makers and yoyos feel a match beside them.</summary>
    public void PostProcessClusterBlockBreaking(Point baseCoord, ClusteringSourceType sourceType)
    {
        foreach (var side in Directions.Sides)
        {
            var neighbour = baseCoord.Step(side);
            if (_model.GetCoverController(neighbour) is { } cover)
                cover.OnClusteringBreak(sourceType);
            else
                _model.GetBlockController(neighbour)?.OnClusteringBreak(sourceType);
        }
    }
}
