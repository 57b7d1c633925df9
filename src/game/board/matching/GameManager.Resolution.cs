using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Board;

// Decides which of a group's shapes count, breaks their pieces and leaves the bombs they earn.
public sealed partial class GameManager
{
    /// <summary>A bomb earned by a swap with a mirror ball. It appears when that ball's blast has cleared its cell.</summary>
    readonly record struct PostponedMirrorBallBombInfo(int MirrorBallId, Point BombCoord, BlockType BombBlockType);

    readonly Dictionary<int, ClusterHistoryInfo> _clusterHistory = [];
    readonly List<PostponedMirrorBallBombInfo> _postponedMirrorBallBombInfo = [];

    /// <summary>The group's shapes in the order they are resolved: by type, and within a type as found.</summary>
    readonly List<Cluster> _clusterResultOrderCache = [];

    /// <summary>The shapes from best to worst; read once, as each match would otherwise ask for a new array.</summary>
    static readonly ClusterType[] _clusterTypesByRank = Enum.GetValues<ClusterType>();

    /// <summary>The cells that better shapes of the same group have already taken.</summary>
    readonly HashSet<Point> _clusterCreationCache = [];
    int _clusterIndex;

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
        foreach (var type in _clusterTypesByRank)
            foreach (var cluster in group.Results)
                if (cluster.Type == type)
                    _clusterResultOrderCache.Add(cluster);
    }

    void ResolveCluster(Cluster cluster, ClusterInfo group)
    {
        var bombCoord = CalcClusterBombCreationCoord(cluster, group);
        var clusterId = _clusterIndex++;
        var waitsForBall = group.SourceType == ClusteringSourceType.InputSwapMirrorBall;
        var grass = !waitsForBall && cluster.Coords.Any(coord => IsExistTile(coord, BlockType.TileGrass));
        SoundManager.Instance.PlaySoundLimited("Puzzle_BasicBlock_Matching");

        foreach (var coord in cluster.Coords)
        {
            if (_clusterCreationCache.Contains(coord))
                continue;
            if (HasClusteringEnableCover(coord))
            {
                GetCoverController(coord)!.OnExplosion();
                continue;
            }
            if (grass)
                LoadGrassTile(coord, checkObjective: true);
            GetBlockController(coord)?.OnClustering(clusterId, bombCoord, cluster.Type, group.SourceType);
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
        if (input && cluster.Coords.Contains(seed) && !HasCover(seed))
            return seed;
        return cluster.Coords.Prepend(cluster.Heart).FirstOrDefault(coord => !HasCover(coord), seed);
    }

    static string BombBirthSound(BlockType bomb) => bomb switch
    {
        BlockType.MirrorBall => "Puzzle_Boom_Make3",
        BlockType.IceCream => "Puzzle_Boom_Make2",
        _ => "Puzzle_Boom_Make1",
    };

    bool CreateBombBlock(BlockType bomb, Point coord) =>
        ValidateCellCoordinate(coord) && !IsExistBlock(coord) && PlaceNewBlock(BlockTile.OfBomb(bomb), coord) != null;

    void RegisterPostponedMirrorBallBombInfo(Point coord, BlockType bomb)
    {
        if (GetBlockSwapPairCoord(coord, out var pair) && GetBlockController(pair) is { BlockType: BlockType.MirrorBall } ball)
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
    void PostProcessClusterBlockBreaking(Point baseCoord, ClusteringSourceType sourceType)
    {
        foreach (var side in Directions.Sides)
        {
            var neighbour = baseCoord.Step(side);
            if (GetCoverController(neighbour) is { } cover)
                cover.OnClusteringBreak(sourceType);
            else
                GetBlockController(neighbour)?.OnClusteringBreak(sourceType);
        }
    }
}
