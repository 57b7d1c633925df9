/*
 * Puts cells, covers, tiles, ice figures, tracks and walls on the board from the map's data. Each
 * loader takes a pooled object, fills in its fields, places it with UseAt and stores it in the
 * collection for its kind. Covers and tiles are also entered in a table by cell through
 * RegisterOnCell, where the first entry wins. Identifiers come from IssueBlockId, the counter that
 * pieces draw from as well, so they are not consecutive within one kind.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// Puts everything that is not a piece on the board. What the pools cannot supply is left out.
public sealed partial class GameManager
{
    /// <summary>
    /// Gives null when the pool has nothing, and the loaders take that as a reason to leave the
    /// thing out.
    /// </summary>
    static T? Take<T>(string poolName) where T : ObjectPoolEntry => ObjectPoolManager.Instance.Get(poolName)?.Get<T>();

    void UseAt(ObjectPoolEntry entry, SceneObject parent, Point coord)
    {
        // Use comes first, so the position set next is the one that holds, whatever Use does to
        // the object's place.
        entry.Use(parent);
        entry.Object.Position = CalculateCellPostion(coord);
    }

    /// <summary>First come, first served: a second thing of a kind on one cell exists, but the cell does not know it.</summary>
    void RegisterOnCell(Dictionary<Point, int> lookUp, Point coord, int id)
    {
        // Something on an invalid cell is still in its own collection, but looking up the cell
        // will not find it.
        if (ValidateCellCoordinate(coord))
            lookUp.TryAdd(coord, id);
    }

    void LoadCellIfDontExist(Point coord)
    {
        // Add returns false for a known coordinate, which also protects _cells.Add below from a
        // duplicate key. The coordinate is kept even if the pool has no cell, and
        // ArrangeBoardStateProcess walks this same set.
        if (!_coordLookUpTable.Add(coord) || Take<Cell>("Cell_01") is not { } cell)
            return;
        (cell.Coord, cell.OutDirection, cell.InDirection) = (coord, DirectionType.Bottom, DirectionType.None);
        UseAt(cell, ParentCells, coord);
        _cells.Add(coord, new CellInfo(cell.Object, cell));
    }

    void LoadCover(PieceKind kind, int grade, Point coord)
    {
        if (Take<Cover>(kind.Pool) is not { } cover)
            return;
        (cover.Identifier, cover.Coord, cover.Grade) = (IssueBlockId(), coord, grade);
        UseAt(cover, ParentBlocks, coord);
        _covers.Add(cover.Identifier, new CoverInfo(cover.Object, cover));
        // A second cover on the cell is stored under its own identifier, while the cell goes on
        // answering with the first.
        RegisterOnCell(_coverLookUpTable, coord, cover.Identifier);
    }

    void LoadTile(PieceKind kind, int grade, TileFlip flip, Point coord)
    {
        if (kind.Type == BlockType.TileGrass)
            LoadGrassTile(coord, checkObjective: false);
        else if (kind.Type == BlockType.TileConveyorBelt)
            LoadConveyorBelt(flip.BeltDirection, coord);
        else if (Take<TileIce>(kind.Pool) is { } ice)
        {
            ice.Grade = grade;
            AddTile(ice, coord);
        }
    }

    /// <summary>Lays grass on a cell that has no floor tile yet.</summary>
    public void LoadGrassTile(Point coord, bool checkObjective)
    {
        // The cell must be free of any tile, not just of grass: ice or a belt keeps grass out as
        // well.
        if (IsExistTile(coord) || Take<TileGrass>(PieceKinds.Of(BlockType.TileGrass).Pool) is not { } grass)
            return;
        AddTile(grass, coord);
        // True lets newly laid grass count towards the objective, while LoadTile passes false for
        // grass that belongs to the map.
        if (checkObjective)
            ProcessObjective(coord, BlockType.TileGrass);
    }

    void LoadConveyorBelt(DirectionType direction, Point coord)
    {
        if (Take<TileConveyorBelt>(PieceKinds.Of(BlockType.TileConveyorBelt).Pool) is not { } belt)
            return;
        belt.MoveDirection = direction;
        AddTile(belt, coord);
        LoadConveyorBeltFloor(coord);
        // Reached only when a belt was laid, with or without its floor. Nothing here sets the flag
        // back.
        _useConveyorBelt = true;
    }

    void LoadConveyorBeltFloor(Point coord)
    {
        if (Take<ConveyorBeltFloor>("Conveyor_Belt_Floor") is not { } floor)
            return;
        floor.Coord = coord;
        UseAt(floor, ParentBlocks, coord);
        // Floors go into a plain list without an identifier or a cell entry; the belt tile above
        // them is what the cell knows.
        _conveyorBeltFloors.Add(new ConveyorBeltFloorInfo(floor));
    }

    void AddTile(Tile tile, Point coord)
    {
        (tile.Identifier, tile.Coord) = (IssueBlockId(), coord);
        UseAt(tile, ParentBlocks, coord);
        _tiles.Add(tile.Identifier, new TileInfo(tile.Object, tile));
        // Unlike grass, ice and belts arrive without a check for an earlier tile, so two tiles can
        // share a cell and the first one is found.
        RegisterOnCell(_tileLookUpTable, coord, tile.Identifier);
    }

    void LoadIceObject(PieceKind kind, TileFlip flip, Point coord)
    {
        if (Take<IceObject>(kind.Pool) is not { } figure)
            return;
        (figure.Identifier, figure.Coord) = (IssueBlockId(), coord);
        (figure.Width, figure.Height, figure.BaseRotation) = (kind.Size.x, kind.Size.y, flip.IceObjectRotation);
        UseAt(figure, ParentBlocks, coord);
        figure.Object.Rotation = flip.IceObjectAngle;
        // Figures get no entry by cell, so they are reached through this collection, even though
        // one may cover several cells.
        _iceObjects.Add(figure.Identifier, new IceObjectInfo(figure.Object, figure));
    }

    void LoadYoyoLine(TileFlip flip, int number, Point coord)
    {
        var (lineType, poolName) = number switch
        {
            BlockTile.TrackCorner => (YoYoLineInfo.Corner, "Block_Yoyo_Line_03"),
            BlockTile.TrackStraight => (YoYoLineInfo.Straight, "Block_Yoyo_Line_01"),
            _ => (YoYoLineInfo.Hidden, null),
        };
        // The order of the tests matters: the track is recorded first, so a Hidden one, which has
        // no pool name, still counts as track although nothing is drawn. A duplicate takes no
        // object from the pool.
        if (!AddYoyoLine(new YoYoLineInfo(coord, lineType, flip)) || poolName == null || Take<YoyoLine>(poolName) is not { } line)
            return;
        line.Coord = coord;
        UseAt(line, ParentBlocks, coord);
        line.Object.Rotation = flip.TrackAngle;
    }

    bool AddYoyoLine(YoYoLineInfo line)
    {
        // The first track on a cell stays; the second is logged with the map's path so that the
        // map can be corrected.
        if (_yoyoLines.TryAdd(line.Coord, line))
            return true;
        Log.Error($"{MapData.PathOf(_stageNumber)}: two yoyo tracks lie on the cell {line.Coord}");
        return false;
    }

    void LoadWall(WallEdges edges, Point coord)
    {
        if (Take<WallTile>("Wall_01") is not { } wall)
            return;
        wall.Identifier = IssueBlockId();
        (wall.EnableTop, wall.EnableBottom) = (edges.HasFlag(WallEdges.Top), edges.HasFlag(WallEdges.Bottom));
        (wall.EnableLeft, wall.EnableRight) = (edges.HasFlag(WallEdges.Left), edges.HasFlag(WallEdges.Right));
        UseAt(wall, ParentBlocks, coord);
        _wallTiles.Add(wall.Identifier, new WallTileInfo(wall.Object, wall));
        // Walls skip RegisterOnCell and its check of the coordinate, so a wall is entered even on
        // a coordinate that check would refuse. A second wall on the same coordinate is stored but
        // not found through it.
        _wallTileLookUpTable.TryAdd(coord, wall.Identifier);
    }
}
