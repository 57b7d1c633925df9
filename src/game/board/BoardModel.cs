using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// What is on the board: each kind of thing by identifier, lookups from a cell to the identifier, and the timed
/// bookings of cells. The parts of a stage read and change the board only through here.
/// </summary>
public sealed class BoardModel : IBoardCells
{
    /// <summary>
    /// In the block lookup, a cell whose piece has left. Also the identifier of a piece that could not be made.
    /// </summary>
    public const int NoBlock = -1;

    static readonly Vector2 _kCellSize = new(0.73f, 0.73f);

    readonly record struct BlockInfo(SceneObject Go, Block Controller);
    readonly record struct CellInfo(SceneObject Go, Cell Controller);
    readonly record struct CoverInfo(SceneObject Go, Cover Controller);
    readonly record struct TileInfo(SceneObject Go, Tile Controller);
    readonly record struct IceObjectInfo(SceneObject Go, IceObject Controller);
    readonly record struct WallTileInfo(SceneObject Go, WallTile Controller);
    readonly record struct ConveyorBeltFloorInfo(ConveyorBeltFloor Controller);
    record struct CellOccupationInfo(Point Coord, CellOccupationFlag Flag, float Duration, float TimeElapsed = 0);

    readonly Dictionary<Point, CellInfo> _cells = [];
    readonly Dictionary<int, BlockInfo> _blocks = [];
    readonly Dictionary<int, CoverInfo> _covers = [];
    readonly Dictionary<int, TileInfo> _tiles = [];
    readonly Dictionary<int, IceObjectInfo> _iceObjects = [];
    readonly Dictionary<int, WallTileInfo> _wallTiles = [];
    readonly Dictionary<Point, Hole> _holes = [];
    readonly HashSet<Point> _exitSpots = [];
    readonly Dictionary<Point, YoYoLineInfo> _yoyoLines = [];
    readonly List<ConveyorBeltFloorInfo> _conveyorBeltFloors = [];
    readonly List<CellOccupationInfo> _cellOccupationInfo = [];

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
    bool _useConveyorBelt;

    public Point BoardRectMin => _boardRectMin;
    public Point BoardRectMax => _boardRectMax;
    public int BoardWidth => _boardRectMax.x - _boardRectMin.x + 1;
    public int BoardHeight => _boardRectMax.y - _boardRectMin.y + 1;

    /// <summary>Whether the stage has a conveyor belt at all.</summary>
    public bool UseConveyorBelt => _useConveyorBelt;

    public List<Point> PointCache => _pointCache;

    /// <summary>Every cell, in the map's order.</summary>
    public IReadOnlySet<Point> Coords => _coordLookUpTable;

    public Dictionary<Point, Hole>.KeyCollection HoleCoords => _holes.Keys;

    public IEnumerable<Cell> AllCells => _cells.Values.Select(info => info.Controller);

    public IEnumerable<Block> AllBlocks => _blocks.Values.Select(info => info.Controller);

    public IEnumerable<IceObject> AllIceObjects => _iceObjects.Values.Select(info => info.Controller);

    public IEnumerable<ConveyorBeltFloor> ConveyorBeltFloors => _conveyorBeltFloors.Select(info => info.Controller);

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

    /// <summary>The piece with an identifier, wherever it stands, or null when it has left the board.</summary>
    public Block? BlockById(int blockId) => _blocks.GetValueOrDefault(blockId).Controller;

    public bool IsExistBlockId(int blockId) => _blocks.ContainsKey(blockId);

    /// <summary>Whether the block lookup has an entry for a cell, even one whose piece has left.</summary>
    public bool HasBlockEntry(Point coord) => _blockLookUpTable.ContainsKey(coord);

    public bool IsExistBlock(Point coord) => _blockLookUpTable.TryGetValue(coord, out var id) && id != NoBlock;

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

    // Questions about the whole board. Those that take a list append to it and do not clear it.

    public int CalculateBlockCount(BlockType blockType) => AllBlocks.Count(block => block.BlockType == blockType);

    public int CalcBombBlockCount() => AllBlocks.Count(block => GameUtility.IsBombBlock(block.BlockType));

    public void GetAllCellCoords(List<Point> results) => results.AddRange(_coordLookUpTable);

    public void GetAllBlocksByType(BlockType blockType, List<Point> results) => GetAllBlocksByType(blockType, false, results);

    public void GetAllBlocksByType(BlockType blockType, bool exceptCover, List<Point> results) =>
        CollectBlocks(block => block.BlockType == blockType, exceptCover, results);

    public void GetAllBlocksByColor(BlockColorType colorType, List<Point> results) =>
        CollectBlocks(block => block.ColorType == colorType, exceptCover: false, results);

    public void GetAllBombBlocks(bool exceptCover, List<Point> results) =>
        CollectBlocks(block => GameUtility.IsBombBlock(block.BlockType), exceptCover, results);

    public void GetAllTileCoordsByType(BlockType tileType, List<Point> results) =>
        results.AddRange(from tile in _tiles.Values where tile.Controller.TileType == tileType select tile.Controller.Coord);

    public void GetAllCoverCoordsByType(BlockType coverType, List<Point> results) =>
        results.AddRange(_covers.Values.Select(info => info.Controller)
            .Where(cover => cover.CoverType == coverType).Select(cover => cover.Coord));

    public IceObject? PickIceObjectControllerAtRandom() =>
        _iceObjects.Count == 0 ? null : AllIceObjects.ElementAt(Chance.Range(0, _iceObjects.Count));

    void CollectBlocks(Func<Block, bool> wanted, bool exceptCover, List<Point> results) =>
        results.AddRange(from block in AllBlocks
                         where wanted(block) && !(exceptCover && HasCover(block.Coord))
                         select block.Coord);

    /// <summary>The cells of the uncovered normal pieces in random order, in the scratch list.</summary>
    public List<Point> ShuffledFreeNormalBlocks()
    {
        _pointCache.Clear();
        GetAllBlocksByType(BlockType.Normal, exceptCover: true, _pointCache);
        MathUtility.Shuffle(_pointCache);
        return _pointCache;
    }

    /// <summary>The cells of the board in the square around a centre, column by column.</summary>
    public IEnumerable<Point> CellsAround(Point center, int radius)
    {
        for (var x = center.x - radius; x <= center.x + radius; x++)
            for (var y = center.y - radius; y <= center.y + radius; y++)
                if (ValidateCellCoordinate(new Point(x, y)))
                    yield return new Point(x, y);
    }

    /// <summary>Whether every piece is idle: neither falling, swapping, breaking nor gliding.</summary>
    public bool AreAllBlocksIdle()
    {
        foreach (var block in _blocks.Values)
            if (!block.Controller.IsIdleState())
                return false;
        return true;
    }

    /// <summary>Whether every spawn hole holds a piece or a cover.</summary>
    public bool AreAllHolesFilled()
    {
        foreach (var coord in _holes.Keys)
            if (!IsExistBlock(coord) && !HasCover(coord))
                return false;
        return true;
    }

    // Yoyo tracks: which cells they join.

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

    public bool AddYoyoLine(YoYoLineInfo line) => _yoyoLines.TryAdd(line.Coord, line);

    // Timed bookings of cells: every explosion, and every hold that keeps pieces out of a cell for a moment.

    /// <summary>Books a cell until a delay has passed. A cell takes only one explosion at a time; a second is dropped.</summary>
    public void AddCellOccupation(Point coord, float duration, CellOccupationFlag flag)
    {
        if (!IsExistCellOccupation(coord, flag & CellOccupationFlag.Explosion))
            _cellOccupationInfo.Add(new CellOccupationInfo(coord, flag, duration));
    }

    public bool IsExistCellOccupation(Point coord) => IsExistCellOccupation(coord, ~CellOccupationFlag.None);

    public bool IsExistCellOccupation(Point coord, CellOccupationFlag flag)
    {
        foreach (ref readonly var booking in CollectionsMarshal.AsSpan(_cellOccupationInfo))
            if (booking.Coord == coord && (booking.Flag & flag) != 0)
                return true;
        return false;
    }

    public bool IsExistAnyCellOccupation => _cellOccupationInfo.Count > 0;

    /// <summary>Lets a frame pass for every booking, and hands each explosion that falls due to <paramref name="hit"/>.</summary>
    public void AdvanceCellOccupations(float delta, Action<Point, CellOccupationFlag> hit)
    {
        // Backwards, so that what a hit books in turn waits for the next frame.
        for (var i = _cellOccupationInfo.Count - 1; i >= 0; i--)
        {
            var booking = _cellOccupationInfo[i];
            booking.TimeElapsed += delta;
            if (booking.TimeElapsed < booking.Duration)
            {
                _cellOccupationInfo[i] = booking;
                continue;
            }
            if (booking.Flag.HasFlag(CellOccupationFlag.Explosion))
                hit(booking.Coord, booking.Flag);
            _cellOccupationInfo.RemoveAt(i);
        }
    }

    // Changes. Things are made and broken by the parts; the tables follow here.

    public void ResetBoardRect()
    {
        _boardRectMin = new Point(int.MaxValue, int.MaxValue);
        _boardRectMax = new Point(int.MinValue, int.MinValue);
    }

    public void ExtendBoardRect(Point coord)
    {
        _boardRectMin = new Point(Math.Min(_boardRectMin.x, coord.x), Math.Min(_boardRectMin.y, coord.y));
        _boardRectMax = new Point(Math.Max(_boardRectMax.x, coord.x), Math.Max(_boardRectMax.y, coord.y));
    }

    /// <summary>Adds a cell to the board. False when it is there already.</summary>
    public bool AddCoord(Point coord) => _coordLookUpTable.Add(coord);

    public void AddCell(Cell cell) => _cells.Add(cell.Coord, new CellInfo(cell.Object, cell));

    /// <summary>Seats a piece, or nothing, on a cell of the block lookup, whatever was there.</summary>
    public void PutBlockAt(Point coord, int blockId) => _blockLookUpTable[coord] = blockId;

    public void AddBlock(Block block)
    {
        _blocks.Add(block.Identifier, new BlockInfo(block.Object, block));
        RegisterOnCell(_blockLookUpTable, block.Coord, block.Identifier);
    }

    public void RemoveBlock(Point coord, int blockId)
    {
        _blockLookUpTable[coord] = NoBlock;
        _blocks.Remove(blockId);
    }

    public void AddCover(Cover cover)
    {
        _covers.Add(cover.Identifier, new CoverInfo(cover.Object, cover));
        RegisterOnCell(_coverLookUpTable, cover.Coord, cover.Identifier);
    }

    public bool RemoveCover(int coverId, [NotNullWhen(true)] out Cover? cover)
    {
        cover = _covers.Remove(coverId, out var info) ? info.Controller : null;
        if (cover != null)
            _coverLookUpTable.Remove(cover.Coord);
        return cover != null;
    }

    public void AddTile(Tile tile)
    {
        _tiles.Add(tile.Identifier, new TileInfo(tile.Object, tile));
        RegisterOnCell(_tileLookUpTable, tile.Coord, tile.Identifier);
    }

    public bool RemoveTile(int tileId, [NotNullWhen(true)] out Tile? tile)
    {
        tile = _tiles.Remove(tileId, out var info) ? info.Controller : null;
        if (tile != null)
            _tileLookUpTable.Remove(tile.Coord);
        return tile != null;
    }

    public void AddIceObject(IceObject figure) => _iceObjects.Add(figure.Identifier, new IceObjectInfo(figure.Object, figure));

    public bool RemoveIceObject(int iceObjectId, [NotNullWhen(true)] out IceObject? figure)
    {
        figure = _iceObjects.Remove(iceObjectId, out var info) ? info.Controller : null;
        return figure != null;
    }

    public void AddWall(WallTile wall, Point coord)
    {
        _wallTiles.Add(wall.Identifier, new WallTileInfo(wall.Object, wall));
        _wallTileLookUpTable.TryAdd(coord, wall.Identifier);
    }

    public void AddExitSpot(Point coord) => _exitSpots.Add(coord);

    public void AddHole(Point coord, DirectionType direction) => _holes.TryAdd(coord, new Hole(coord, direction));

    public void AddConveyorBeltFloor(ConveyorBeltFloor floor) => _conveyorBeltFloors.Add(new ConveyorBeltFloorInfo(floor));

    /// <summary>A belt has been laid, whether or not its floor could be.</summary>
    public void MarkConveyorBelt() => _useConveyorBelt = true;

    public bool IsFillStateConveyorBelt(Point coord) =>
        _useConveyorBelt
            && _conveyorBeltFloors.Find(floor => floor.Controller.Coord == coord).Controller is { IsFillState: true };

    /// <summary>Points every lookup of pieces and covers at where each now stands.</summary>
    public void RebuildLookUpTables()
    {
        _blockLookUpTable.Clear();
        foreach (var (id, block) in _blocks)
            _blockLookUpTable[block.Controller.Coord] = id;

        _coverLookUpTable.Clear();
        foreach (var (id, cover) in _covers)
            _coverLookUpTable[cover.Controller.Coord] = id;
    }

    /// <summary>First come, first served: a second thing of a kind on one cell exists, but the cell does not know it.</summary>
    void RegisterOnCell(Dictionary<Point, int> lookUp, Point coord, int id)
    {
        if (ValidateCellCoordinate(coord))
            lookUp.TryAdd(coord, id);
    }
}
