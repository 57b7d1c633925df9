/*
 * Counts and collects what stands on the board by walking the identifier tables afresh on each
 * call, with no cached totals. The block collectors share CollectBlocks, which applies the kind
 * test and the optional cover test. ShuffledFreeNormalBlocks builds on them but fills and returns
 * the shared _pointCache, so its result lasts only until the next use of that list.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// Questions about the whole board. Those that take a list append to it and do not clear it.
public sealed partial class GameManager
{
    /// <summary>
    /// A lazy view of the table: adding a piece while looping over it makes the loop throw, so copy
    /// it first.
    /// </summary>
    public IEnumerable<Block> AllBlocks => _blocks.Values.Select(info => info.Controller);

    public IEnumerable<IceObject> AllIceObjects => _iceObjects.Values.Select(info => info.Controller);

    public int CalculateBlockCount(BlockType blockType) => AllBlocks.Count(block => block.BlockType == blockType);

    public int CalcBombBlockCount() => AllBlocks.Count(block => GameUtility.IsBombBlock(block.BlockType));

    public void GetAllCellCoords(List<Point> results) => results.AddRange(_coordLookUpTable);

    /// <summary>
    /// Passes false, so pieces under a cover are included.
    /// </summary>
    public void GetAllBlocksByType(BlockType blockType, List<Point> results) => GetAllBlocksByType(blockType, false, results);

    public void GetAllBlocksByType(BlockType blockType, bool exceptCover, List<Point> results) =>
        CollectBlocks(block => block.BlockType == blockType, exceptCover, results);

    public void GetAllBlocksByColor(BlockColorType colorType, List<Point> results) =>
        CollectBlocks(block => block.ColorType == colorType, exceptCover: false, results);

    public void GetAllBombBlocks(bool exceptCover, List<Point> results) =>
        CollectBlocks(block => GameUtility.IsBombBlock(block.BlockType), exceptCover, results);

    /// <summary>
    /// The cell is read from the tile itself, not from the cell lookup, so no reverse search is
    /// needed.
    /// </summary>
    public void GetAllTileCoordsByType(BlockType tileType, List<Point> results) =>
        results.AddRange(from tile in _tiles.Values where tile.Controller.TileType == tileType select tile.Controller.Coord);

    public void GetAllCoverCoordsByType(BlockType coverType, List<Point> results) =>
        results.AddRange(_covers.Values.Select(info => info.Controller)
            .Where(cover => cover.CoverType == coverType).Select(cover => cover.Coord));

    /// <summary>
    /// The count is tested first because ElementAt throws on an empty sequence; with no ice objects
    /// the answer is null.
    /// </summary>
    public IceObject? PickIceObjectControllerAtRandom() =>
        _iceObjects.Count == 0 ? null : AllIceObjects.ElementAt(Chance.Range(0, _iceObjects.Count));

    /// <summary>
    /// With exceptCover false the cover lookup is never made. With it true, a cover of either
    /// clustering kind keeps the piece out. AddRange runs the query to its end, so the list is
    /// complete on return.
    /// </summary>
    void CollectBlocks(Func<Block, bool> wanted, bool exceptCover, List<Point> results) =>
        results.AddRange(from block in AllBlocks
                         where wanted(block) && !(exceptCover && HasCover(block.Coord))
                         select block.Coord);

    /// <summary>The cells of the uncovered normal pieces in random order, in the scratch list.</summary>
    List<Point> ShuffledFreeNormalBlocks()
    {
        // Needed because the collector appends: cells left by an earlier user would be shuffled in
        // with the new ones.
        _pointCache.Clear();
        GetAllBlocksByType(BlockType.Normal, exceptCover: true, _pointCache);
        MathUtility.Shuffle(_pointCache);
        // This is the scratch list itself, not a copy; finish with it or copy it before anything
        // else fills it.
        return _pointCache;
    }
}
