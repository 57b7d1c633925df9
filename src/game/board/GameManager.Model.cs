using System.Globalization;
using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

// What is on the board: each kind of thing by identifier, and lookups from a cell to the identifier.
public sealed partial class GameManager
{
    /// <summary>
    /// In the block lookup, a cell whose piece has left. Also the identifier of a piece that could not be made.
    /// </summary>
    const int _kNoBlock = -1;

    static readonly Vector2 _kCellSize = new(0.73f, 0.73f);

    readonly record struct BlockInfo(SceneObject Go, Block Controller);
    readonly record struct CellInfo(SceneObject Go, Cell Controller);
    readonly record struct CoverInfo(SceneObject Go, Cover Controller);
    readonly record struct TileInfo(SceneObject Go, Tile Controller);
    readonly record struct IceObjectInfo(SceneObject Go, IceObject Controller);
    readonly record struct WallTileInfo(SceneObject Go, WallTile Controller);
    readonly record struct ConveyorBeltFloorInfo(ConveyorBeltFloor Controller);
    readonly record struct BackgroundInfo(SceneObject Go, InGameBackground? Controller);

    readonly Dictionary<Point, CellInfo> _cells = [];
    readonly Dictionary<int, BlockInfo> _blocks = [];
    readonly Dictionary<int, CoverInfo> _covers = [];
    readonly Dictionary<int, TileInfo> _tiles = [];
    readonly Dictionary<int, IceObjectInfo> _iceObjects = [];
    readonly Dictionary<int, WallTileInfo> _wallTiles = [];
    readonly Dictionary<Point, Hole> _holes = [];
    readonly HashSet<Point> _exitSpots = [];

    /// <summary>Every cell of the board. Nothing is ever removed, so it lists them in the map's order.</summary>
    readonly HashSet<Point> _coordLookUpTable = [];
    readonly Dictionary<Point, int> _blockLookUpTable = [];
    readonly Dictionary<Point, int> _coverLookUpTable = [];
    readonly Dictionary<Point, int> _tileLookUpTable = [];
    readonly Dictionary<Point, int> _wallTileLookUpTable = [];

    /// <summary>What a piece standing on a cell is called; made once a cell, as pieces step from cell to cell all stage.</summary>
    readonly Dictionary<Point, string> _blockNames = [];

    /// <summary>Scratch list of the boosters, the reshuffle and the clear sequence, which never run together.</summary>
    readonly List<Point> _pointCache = [];

    Point _boardRectMin;
    Point _boardRectMax;
    int _blockIndex;

    public Point BoardRectMin => _boardRectMin;
    public Point BoardRectMax => _boardRectMax;
    public int BoardWidth => _boardRectMax.x - _boardRectMin.x + 1;
    public int BoardHeight => _boardRectMax.y - _boardRectMin.y + 1;

    /// <summary>A number that no other piece, cover, tile, ice object or wall of this stage has.</summary>
    public int IssueBlockId() => _blockIndex++;

    /// <summary>The world position of a cell's centre.</summary>
    public Vector2 CalculateCellPostion(Point coord) => new(_kCellSize.X * coord.x, -_kCellSize.Y * coord.y);

    /// <summary>The name of a piece on a cell, so that a message about a piece says where on the board it stands.</summary>
    public string BlockNameAt(Point coord) => _blockNames.TryGetValue(coord, out var name)
        ? name
        : _blockNames[coord] = string.Format(CultureInfo.InvariantCulture, "Block - ({0}, {1})", coord.x, coord.y);

    public bool ValidateCellCoordinate(Point coord) => _coordLookUpTable.Contains(coord);

    public Cell? GetCellController(Point coord) => _cells.TryGetValue(coord, out var cell) ? cell.Controller : null;

    public Block? GetBlockController(Point coord) => Find(_blockLookUpTable, _blocks, coord).Controller;

    public SceneObject? GetBlockObject(Point coord) => Find(_blockLookUpTable, _blocks, coord).Go;

    public Cover? GetCoverController(Point coord) => Find(_coverLookUpTable, _covers, coord).Controller;

    public Tile? GetTileController(Point coord) => Find(_tileLookUpTable, _tiles, coord).Controller;

    public WallTile? GetWallTileController(Point coord) => Find(_wallTileLookUpTable, _wallTiles, coord).Controller;

    public IceObject? GetIceObjectController(int blockId) => _iceObjects.GetValueOrDefault(blockId).Controller;

    public Hole? GetHole(Point coord) => _holes.GetValueOrDefault(coord);

    public bool IsExistBlock(Point coord) => _blockLookUpTable.TryGetValue(coord, out var id) && id != _kNoBlock;

    public bool IsExistTile(Point coord) => _tileLookUpTable.ContainsKey(coord);

    public bool IsExistTile(Point coord, BlockType tileType) => GetTileController(coord)?.TileType == tileType;

    public bool IsExistBlockType(Point coord, BlockType blockType) => GetBlockController(coord)?.BlockType == blockType;

    public bool IsExistBlockType(BlockType blockType) => CalculateBlockCount(blockType) > 0;

    public bool IsExitSpot(Point coord) => _exitSpots.Contains(coord);

    public bool HasCover(Point coord) => _coverLookUpTable.ContainsKey(coord);

    public bool HasClusteringDisableCover(Point coord) => GetCoverController(coord) is { EnableClustering: false };

    public bool HasClusteringEnableCover(Point coord) => GetCoverController(coord) is { EnableClustering: true };

    public bool IsAdjacentCoord(Point a, Point b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;

    /// <summary>Whether a wall stands between two neighbouring cells. Either of the two may carry it.</summary>
    public bool IsExistWallTile(Point from, Point to) =>
        _wallTiles.Count > 0 && IsAdjacentCoord(from, to) && (HasWallTowards(from, to) || HasWallTowards(to, from));

    bool HasWallTowards(Point coord, Point neighbour) => GetWallTileController(coord) is { } wall && (neighbour - coord) switch
    {
        (0, -1) => wall.EnableTop,
        (0, 1) => wall.EnableBottom,
        (-1, 0) => wall.EnableLeft,
        _ => wall.EnableRight,
    };

    static TInfo Find<TInfo>(Dictionary<Point, int> lookUp, Dictionary<int, TInfo> byId, Point coord) where TInfo : struct =>
        lookUp.TryGetValue(coord, out var id) && byId.TryGetValue(id, out var info) ? info : default;
}
