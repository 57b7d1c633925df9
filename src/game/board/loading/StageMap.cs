/*
 * Turns a tile map into cells, pieces, walls, holes and flows. LoadTilesets must run before
 * LoadStage, which orders the map's tilesets by first number and then walks the layers tile by
 * tile. A tile's number is traced to its tileset, a cell is made where one is needed, and the
 * handler for that tileset passes the tile to the terrain, the factory, the model or the wind
 * signs. Unreadable files and maps without cells surface as AssetException.
 */
namespace Sunvarrow.Board;

/// <summary>Reads the stage's map and decides what each of its tiles stands for.</summary>
public sealed class StageMap(BoardModel model, StageState stage, BoardTerrain terrain, BlockFactory factory,
    WindSigns windSigns)
{
    readonly Dictionary<string, TilesetData> _tilesetDatas = [];
    /// <summary>
    /// Keyed by first number, so the values come out in ascending order, as ExtractBlockInfo needs.
    /// </summary>
    readonly SortedList<int, MapData.TilesetInfo> _tilesetOrders = [];
    MapData _mapData = null!;

    public void LoadTilesets()
    {
        // Keyed by bare file name. If two files share a name, the first one listed stays.
        foreach (var file in Resources.Assets.List(TilesetData.Folder, ".json"))
            _tilesetDatas.TryAdd(TilesetData.NameOf(file), MapData.ReadJson(Resources.Assets, file, MapJson.Default.TilesetData));
    }

    public void LoadStage()
    {
        var path = MapData.PathOf(stage.StageNumber);
        _mapData = MapData.Load(Resources.Assets, path);
        OrderTilesets();

        model.ResetBoardRect();
        // Layers are applied in file order, so a later layer's tile meets what earlier ones built
        // on its cell. With a width of 11, index 12 is the cell (0, 1).
        foreach (var layer in _mapData.layers)
            for (var i = 0; i < layer.data.Count; i++)
                LoadMapTile(layer.data[i], _mapData.CoordOf(i));

        // Edge tiles make no cells, so a map of nothing but walls ends here too.
        if (model.Coords.Count == 0)
            throw new AssetException(Resources.Assets.FileOf(path), "the map has no cells");
    }

    void OrderTilesets()
    {
        foreach (var entry in _mapData.tilesets)
        {
            var name = TilesetData.NameOf(entry.source);
            if (!_tilesetDatas.TryGetValue(name, out var tileset))
                continue;
            tileset.firstgid = entry.firstgid;
            // The path is cut down to the bare name, which LoadMapTile compares with the tileset
            // constants.
            entry.source = name;
            _tilesetOrders.TryAdd(entry.firstgid, entry);
        }
    }

    /// <summary>A tile belongs to the tileset with the largest first number that is not above its own.</summary>
    bool ExtractBlockInfo(long dataId, out string tileset, out int blockTypeId)
    {
        (tileset, blockTypeId) = ("", -1);
        // The flip bits would make the number huge, so they go first. With "block" starting at 1
        // and "wall" at 49, the value 52 gives "wall" and 3, flipped or not. The value 0 is an
        // empty spot and is refused below.
        var number = TileFlip.Unflipped(dataId);
        if (dataId <= 0 || _tilesetOrders.Values.LastOrDefault(entry => entry.firstgid <= number) is not { firstgid: > 0 } owner)
            return false;
        (tileset, blockTypeId) = (owner.source, (int)(number - owner.firstgid));
        return blockTypeId >= 0;
    }

    /// <summary>Whether a tile is an edge, which needs a cell from elsewhere rather than making one.</summary>
    static bool ValidateCellRequiredBlock(string tileset, int blockTypeId) =>
        tileset is not ("" or BlockTile.Tileset) && !PieceKinds.TryFind(tileset, blockTypeId, out _, out _)
        && blockTypeId is 0 or 1 or 2 or 8 or 9 or 10 or 16 or 17 or 18 or 24 or 25 or 26 or 32 or 33 or 34 or 41;

    void LoadMapTile(long dataId, Point coord)
    {
        if (!ExtractBlockInfo(dataId, out var tileset, out var number))
            return;

        // Comes before the edge test, so walls outside the cells, such as those in column -1, are
        // included.
        model.ExtendBoardRect(coord);
        if (!ValidateCellRequiredBlock(tileset, number))
            terrain.LoadCellIfDontExist(coord);

        var flip = TileFlip.Of(dataId);
        if (tileset == BlockTile.Tileset)
            LoadBlockTile(flip, number, coord);
        else if (tileset == WallTileset.Name)
            InitializeWall(flip, number, coord);
        else if (tileset == Wall2Tileset.Name)
            InitializeWall2(flip, number, coord);
    }

    /// <summary>
    /// Tracks are picked out before the table of kinds is asked. Of the numbers left over, parts of
    /// an ice object's picture are dropped and the rest go to the factory as they are.
    /// </summary>
    void LoadBlockTile(TileFlip flip, int number, Point coord)
    {
        if (number is BlockTile.TrackCorner or BlockTile.TrackStraight or BlockTile.TrackHidden)
            terrain.LoadYoyoLine(flip, number, coord);
        else if (PieceKinds.TryFind(BlockTile.Tileset, number, out var kind, out var variant))
            LoadKind(kind, variant, flip, coord);
        else if (!BlockTile.IsIceObjectPart(number))
            factory.CreateBlock(number, coord);
    }

    void InitializeWall(TileFlip flip, int number, Point coord)
    {
        // The table of kinds has first claim on a number. One that is neither a kind nor a flow is
        // passed over silently.
        switch (number)
        {
            case var _ when PieceKinds.TryFind(WallTileset.Name, number, out var kind, out var variant):
                LoadKind(kind, variant, flip, coord);
                break;
            // Flow numbers are not edge numbers, so LoadMapTile has already asked for their cell.
            // An unflipped FlowLeftToTop gives Top as the way out and Left as the way in.
            case WallTileset.FlowLeft or WallTileset.FlowUp or WallTileset.FlowRight
                or WallTileset.FlowLeftToTop or WallTileset.FlowRightToTop when model.GetCellController(coord) is { } cell:
                (cell.OutDirection, cell.InDirection) = flip.Flow(number);
                windSigns.NoteFlow(cell.OutDirection);
                break;
        }
    }

    /// <summary>Puts a variant of a kind of the table on a cell, whichever tileset its tile comes from.</summary>
    void LoadKind(PieceKind kind, int variant, TileFlip flip, Point coord)
    {
        switch (kind.Family)
        {
            case PieceFamily.Cover:
                terrain.LoadCover(kind, variant, coord);
                break;
            case PieceFamily.Floor:
                terrain.LoadTile(kind, variant, flip, coord);
                break;
            case PieceFamily.Figure:
                terrain.LoadIceObject(kind, flip, coord);
                break;
            case PieceFamily.TrackEnd:
                terrain.CreateYoyoGoalBlock(flip, coord);
                break;
            default:
                // Uses the kind's own tile number, not the map's, because the tile may come from
                // the "wall" tileset.
                factory.CreateBlock(kind.Tiles[variant], coord);
                break;
        }
    }

    /// <summary>
    /// Exits and holes are tested first, as Edges answers None for them. OneEdge gives Top
    /// unflipped and Bottom when flipped both ways.
    /// </summary>
    void InitializeWall2(TileFlip flip, int number, Point coord)
    {
        if (number == Wall2Tileset.Exit)
            model.AddExitSpot(coord);
        else if (number == Wall2Tileset.Hole)
            model.AddHole(coord, flip.HoleDirection);
        else if (flip.Edges(number) is var edges and not WallEdges.None)
            terrain.LoadWall(edges, coord);
        else
            Log.Error($"Error Wall2 Type: {number}");
    }
}
