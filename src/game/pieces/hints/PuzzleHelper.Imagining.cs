/*
 * CopyBoard notes the type, colour and swappability of every listed cell, and ImagineMovesFrom
 * then tries a tap and four-sided swaps from one cell, adding what works to _results for
 * PickRecommendableBlock. CopyBoard must run before each round, since it also empties the old
 * results. A trial swap is written into _blocks and undone before the next one. Walls and covers
 * that bar matches are still read from the live board.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

// Lists the possible moves by trying them on a copy of the board.
public sealed partial class PuzzleHelper
{
    readonly record struct BlockInfo(BlockType BlockType, BlockColorType ColorType, bool EnableSwap);

    readonly Dictionary<Point, BlockInfo> _blocks = [];
    readonly ClusterInfo _clusteringResults = new();
    readonly ClusterSearch _clusterSearch;

    public PuzzleHelper() => _clusterSearch = new ClusterSearch(JoinsGroup);

    void CopyBoard()
    {
        _results.Clear();
        _blocks.Clear();
        // An empty cell gets an entry too, one that can't be swapped, so a lookup fails only for
        // points outside the listed cells.
        foreach (var coord in _cellCoords)
            _blocks[coord] = Cells.GetBlockController(coord) is { } block
                ? new BlockInfo(block.BlockType, block.ColorType, block.EnableSwap && !Cells.HasCover(coord))
                : new BlockInfo(BlockType.None, BlockColorType.None, EnableSwap: false);
    }

    bool GetBlockInfo(Point coord, out BlockInfo info) => _blocks.TryGetValue(coord, out info);

    /// <summary>
    /// The cluster search calls this for its cells. It reads the copy and therefore sees the trial
    /// swap; bombs never join, whatever their colour.
    /// </summary>
    bool JoinsGroup(Point coord, BlockColorType color) =>
        GetBlockInfo(coord, out var info) && info.BlockType == BlockType.Normal && info.ColorType == color
        && !Cells.HasClusteringDisableCover(coord);

    void ImagineMovesFrom(Point coord)
    {
        ImagineResultSingle(coord);
        foreach (var side in Directions.Sides)
            ImagineResultSwap(coord, coord.Step(side));
    }

    void ImagineResultSingle(Point coord)
    {
        var type = _blocks[coord].BlockType;
        if (GameUtility.IsBombBlock(type) && !Cells.HasCover(coord))
            _results.Add(new PuzzleHintInfo(PuzzleHintType.Use, RecommendationType.BombSingle, coord, coord, type, type));
    }

    /// <summary>Looks only at the piece that moves from <paramref name="from"/>; the other has its own turn.</summary>
    void ImagineResultSwap(Point from, Point to)
    {
        var moving = _blocks[from];
        // A step off the board ends here, because GetBlockInfo finds no entry for it.
        if (!moving.EnableSwap || !GetBlockInfo(to, out var other) || !other.EnableSwap || Cells.IsExistWallTile(from, to))
            return;

        if (GameUtility.IsBombBlock(moving.BlockType) && GameUtility.IsBombBlock(other.BlockType))
        {
            // Each pair comes up twice, once from either cell. The check looks in both directions
            // because AddBombPair may have turned the pair round.
            if (!IsExistBombSwapRecommendResult(from, to))
                AddBombPair(from, to);
        }
        else if (moving is { BlockType: BlockType.Normal, ColorType: not BlockColorType.None })
        {
            (_blocks[from], _blocks[to]) = (other, moving);
            // The search must run between the two exchanges: the first puts the moving piece on
            // its new cell, the second restores the copy for the next trial.
            ProcessCluster(to, from);
            (_blocks[from], _blocks[to]) = (moving, other);
        }
    }

    bool IsExistBombSwapRecommendResult(Point a, Point b) => _results.Exists(hint =>
        hint.RecommendationType == RecommendationType.BombCombine
        && ((hint.FromCoord, hint.ToCoord) == (a, b) || (hint.FromCoord, hint.ToCoord) == (b, a)));

    /// <summary>The stronger bomb is the one shown moving.</summary>
    void AddBombPair(Point a, Point b)
    {
        // An ice cream (3) beside a popcorn (1) is shown moving onto it, from whichever cell the
        // pair was found. Equal scores are settled by the coin in Beats.
        var (from, to) =
            Beats(GetBombBlockScore(_blocks[a].BlockType), GetBombBlockScore(_blocks[b].BlockType)) ? (a, b) : (b, a);
        _results.Add(new PuzzleHintInfo(
            PuzzleHintType.Swap, RecommendationType.BombCombine, from, to, _blocks[from].BlockType, _blocks[to].BlockType));
    }

    void ProcessCluster(Point to, Point from)
    {
        // The copy is already swapped, so the colour at the destination is that of the piece that
        // moved.
        _clusterSearch.ClusterBlocksByColor(_clusteringResults, ClusteringSourceType.Help, to, _blocks[to].ColorType, from);
        _clusterSearch.MakeCompletedClusters(_clusteringResults);
        var (source, pair) = (_clusteringResults.SourceCoord, _clusteringResults.PairCoord);
        foreach (var cluster in _clusteringResults.Results)
        {
            // A run of three is stored as Normal, which scores 0 and is what PickMatch3Block looks
            // for. A run of four can be stored as the horizontal rocket because both rockets score
            // the same.
            var result = cluster.Type switch
            {
                ClusterType.Row3 => BlockType.Normal,
                ClusterType.Row4 => BlockType.RocketHorizontal,
                _ => cluster.Bomb,
            };
            _results.Add(new PuzzleHintInfo(
                PuzzleHintType.Swap, RecommendationType.Clustering, pair, source, BlockType.Normal, BlockType.Normal, result,
                    cluster.Coords));
        }
    }
}
