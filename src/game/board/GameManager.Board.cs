/*
 * Answers questions about the board by handing them to _model, and keeps no tables of its own, so
 * an answer holds for the moment of the call. Two members go elsewhere: GetClusterHistory asks
 * _matching, and GetBlockRotationInfo works from a tile number through TileFlip without touching
 * the board. Lookups by cell come back as nullable references, while the collecting methods write
 * into a list that the caller supplies.
 */
using System.Diagnostics.CodeAnalysis;
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// What is on the board, as the model answers it.
public sealed partial class GameManager
{
    public Point BoardRectMin => _model.BoardRectMin;
    public Point BoardRectMax => _model.BoardRectMax;
    public int BoardWidth => _model.BoardWidth;
    public int BoardHeight => _model.BoardHeight;

    /// <summary>
    /// Handed on without a copy being made here, so copy the sequence first if the loop body adds
    /// or removes pieces.
    /// </summary>
    public IEnumerable<Block> AllBlocks => _model.AllBlocks;
    public IEnumerable<IceObject> AllIceObjects => _model.AllIceObjects;

    /// <summary>
    /// Identifiers are drawn from the model, so that whoever makes a thing for the board shares one
    /// source of numbers with the others.
    /// </summary>
    public int IssueBlockId() => _model.IssueBlockId();
    public Vector2 CalculateCellPostion(Point coord) => _model.CalculateCellPostion(coord);
    public string BlockNameAt(Point coord) => _model.BlockNameAt(coord);
    public bool ValidateCellCoordinate(Point coord) => _model.ValidateCellCoordinate(coord);
    /// <summary>
    /// Null is a legal answer here and in the lookups that follow, so test the result before using
    /// it, even for a coordinate that came from the board itself.
    /// </summary>
    public Cell? GetCellController(Point coord) => _model.GetCellController(coord);
    public Block? GetBlockController(Point coord) => _model.GetBlockController(coord);
    public SceneObject? GetBlockObject(Point coord) => _model.GetBlockObject(coord);
    public Cover? GetCoverController(Point coord) => _model.GetCoverController(coord);
    public Tile? GetTileController(Point coord) => _model.GetTileController(coord);
    public WallTile? GetWallTileController(Point coord) => _model.GetWallTileController(coord);
    /// <summary>
    /// Looked up by identifier, not by cell, unlike the neighbouring lookups; a coordinate has to
    /// be turned into an identifier by the caller first.
    /// </summary>
    public IceObject? GetIceObjectController(int blockId) => _model.GetIceObjectController(blockId);
    public Hole? GetHole(Point coord) => _model.GetHole(coord);
    public bool IsExistBlock(Point coord) => _model.IsExistBlock(coord);
    public bool IsExistTile(Point coord) => _model.IsExistTile(coord);
    public bool IsExistTile(Point coord, BlockType tileType) => _model.IsExistTile(coord, tileType);
    public bool IsExistBlockType(Point coord, BlockType blockType) => _model.IsExistBlockType(coord, blockType);
    /// <summary>
    /// Without a coordinate the question covers the whole board; the overload above it asks about a
    /// single cell.
    /// </summary>
    public bool IsExistBlockType(BlockType blockType) => _model.IsExistBlockType(blockType);
    public bool IsExitSpot(Point coord) => _model.IsExitSpot(coord);
    public bool HasCover(Point coord) => _model.HasCover(coord);
    public bool HasClusteringDisableCover(Point coord) => _model.HasClusteringDisableCover(coord);
    public bool HasClusteringEnableCover(Point coord) => _model.HasClusteringEnableCover(coord);
    public bool IsAdjacentCoord(Point a, Point b) => _model.IsAdjacentCoord(a, b);
    /// <summary>
    /// Takes both cells because a wall lies between two of them; asking about one cell alone goes
    /// through GetWallTileController.
    /// </summary>
    public bool IsExistWallTile(Point from, Point to) => _model.IsExistWallTile(from, to);

    public int CalculateBlockCount(BlockType blockType) => _model.CalculateBlockCount(blockType);
    public int CalcBombBlockCount() => _model.CalcBombBlockCount();
    /// <summary>
    /// The caller owns the list. It is passed on as it stands, with no clearing here, so a reused
    /// list should be emptied first.
    /// </summary>
    public void GetAllCellCoords(List<Point> results) => _model.GetAllCellCoords(results);
    public void GetAllBlocksByType(BlockType blockType, List<Point> results) => _model.GetAllBlocksByType(blockType, results);

    /// <summary>
    /// Takes the choice about covered pieces explicitly; the shorter overload leaves that choice to
    /// the model.
    /// </summary>
    public void GetAllBlocksByType(BlockType blockType, bool exceptCover, List<Point> results) =>
        _model.GetAllBlocksByType(blockType, exceptCover, results);

    public void GetAllBlocksByColor(BlockColorType colorType, List<Point> results) =>
        _model.GetAllBlocksByColor(colorType, results);

    public void GetAllBombBlocks(bool exceptCover, List<Point> results) => _model.GetAllBombBlocks(exceptCover, results);
    public void GetAllTileCoordsByType(BlockType tileType, List<Point> results) => _model.GetAllTileCoordsByType(tileType, results);

    public void GetAllCoverCoordsByType(BlockType coverType, List<Point> results) =>
        _model.GetAllCoverCoordsByType(coverType, results);

    public IceObject? PickIceObjectControllerAtRandom() => _model.PickIceObjectControllerAtRandom();

    public bool IsExistYoyoLine(Point coord) => _model.IsExistYoyoLine(coord);
    public bool CanThroughYoyoLine(Point from, Point to) => _model.CanThroughYoyoLine(from, to);

    /// <summary>
    /// The caller passes the cell it came from as well as the one it is on, since no direction of
    /// travel is remembered here.
    /// </summary>
    public bool GetNextYoyoPath(Point coord, Point prevCoord, out YoYoLineInfo next) =>
        _model.GetNextYoyoPath(coord, prevCoord, out next);

    public bool IsExistCellOccupation(Point coord) => _model.IsExistCellOccupation(coord);
    public bool IsExistCellOccupation(Point coord, CellOccupationFlag flag) => _model.IsExistCellOccupation(coord, flag);

    /// <summary>
    /// A booking with a duration, not a question. Update calls UpdateCellOccupations as its last
    /// step in every stage state, so bookings are still looked after outside InProgress.
    /// </summary>
    public void AddCellOccupation(Point coord, float duration, CellOccupationFlag flag) =>
        _model.AddCellOccupation(coord, duration, flag);

    public bool IsFillStateConveyorBelt(Point coord) => _model.IsFillStateConveyorBelt(coord);

    /// <summary>
    /// Static because the result depends on the tile number and not on the stage, so it can be
    /// called before a board exists.
    /// </summary>
    public static void GetBlockRotationInfo(long dataId, out DirectionType rotation, out bool flipX, out bool flipY)
    {
        // Read once and then spread over the three out values, so that the turn and both flips
        // come from the same reading.
        var flip = TileFlip.Of(dataId);
        (rotation, flipX, flipY) = (flip.Rotation, flip.FlipX, flip.FlipY);
    }

    /// <summary>
    /// The attribute lets the compiler treat info as non-null after a true answer; after false it
    /// may be null and must not be used.
    /// </summary>
    public bool GetClusterHistory(int clusterId, [NotNullWhen(true)] out ClusterHistoryInfo? info) =>
        _matching.GetClusterHistory(clusterId, out info);
}
