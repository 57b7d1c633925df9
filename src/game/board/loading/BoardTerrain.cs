/*
 * Builds cells, covers, floor tiles, ice figures, yoyo tracks and walls from map data. Most
 * loaders follow one path: take an entry from its pool, fill in its fields, place it through UseAt
 * and hand it to the model. Identifiers come from the model's single counter, which the factory's
 * pieces use too. The yoyo goal is the exception that ends up as a piece, so it goes through the
 * factory.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>Puts everything that is not a piece on the board. What the pools cannot supply is left out.</summary>
public sealed class BoardTerrain(BoardModel model, BoardScene scene, BlockFactory factory, StageState stage,
    Objectives objectives)
{
    static T? Take<T>(string poolName) where T : ObjectPoolEntry => BoardScene.Take<T>(poolName);

    void UseAt(ObjectPoolEntry entry, SceneObject parent, Point coord) =>
        scene.UseAt(entry, parent, model.CalculateCellPostion(coord));

    public void LoadCellIfDontExist(Point coord)
    {
        // The coordinate is entered before the pool is asked, so it remains part of the board even
        // when no cell object can be had. A coordinate the model refuses stops here and takes
        // nothing from the pool.
        if (!model.AddCoord(coord) || Take<Cell>("Cell_01") is not { } cell)
            return;
        (cell.Coord, cell.OutDirection, cell.InDirection) = (coord, DirectionType.Bottom, DirectionType.None);
        UseAt(cell, scene.ParentCells, coord);
        model.AddCell(cell);
    }

    public void LoadCover(PieceKind kind, int grade, Point coord)
    {
        // The pool is tried before an identifier is issued, so a cover that cannot be supplied
        // uses none up.
        if (Take<Cover>(kind.Pool) is not { } cover)
            return;
        (cover.Identifier, cover.Coord, cover.Grade) = (model.IssueBlockId(), coord, grade);
        UseAt(cover, scene.ParentBlocks, coord);
        model.AddCover(cover);
    }

    public void LoadTile(PieceKind kind, int grade, TileFlip flip, Point coord)
    {
        // Only ice uses the grade and only a belt uses the flip. Grass from the map is laid
        // without touching the objectives, which are advanced only by callers that pass true.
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
        // The test for a tile comes first so that no grass is taken from the pool for a cell that
        // cannot use it.
        if (model.IsExistTile(coord) || Take<TileGrass>(PieceKinds.Of(BlockType.TileGrass).Pool) is not { } grass)
            return;
        AddTile(grass, coord);
        if (checkObjective)
            objectives.ProcessObjective(coord, BlockType.TileGrass);
    }

    void LoadConveyorBelt(DirectionType direction, Point coord)
    {
        // Without a belt there is neither a floor nor a mark on the model. A missing floor alone
        // does not stop the mark, because the floor's loader simply returns.
        if (Take<TileConveyorBelt>(PieceKinds.Of(BlockType.TileConveyorBelt).Pool) is not { } belt)
            return;
        belt.MoveDirection = direction;
        AddTile(belt, coord);
        LoadConveyorBeltFloor(coord);
        model.MarkConveyorBelt();
    }

    void LoadConveyorBeltFloor(Point coord)
    {
        if (Take<ConveyorBeltFloor>("Conveyor_Belt_Floor") is not { } floor)
            return;
        floor.Coord = coord;
        UseAt(floor, scene.ParentBlocks, coord);
        model.AddConveyorBeltFloor(floor);
    }

    void AddTile(Tile tile, Point coord)
    {
        (tile.Identifier, tile.Coord) = (model.IssueBlockId(), coord);
        // The tile has its identifier and cell by now; callers set the grade or belt direction
        // before coming here.
        UseAt(tile, scene.ParentBlocks, coord);
        model.AddTile(tile);
    }

    public void LoadIceObject(PieceKind kind, TileFlip flip, Point coord)
    {
        if (Take<IceObject>(kind.Pool) is not { } figure)
            return;
        (figure.Identifier, figure.Coord) = (model.IssueBlockId(), coord);
        (figure.Width, figure.Height, figure.BaseRotation) = (kind.Size.x, kind.Size.y, flip.IceObjectRotation);
        UseAt(figure, scene.ParentBlocks, coord);
        // The turn is applied after placing, while BaseRotation keeps it as a field of the figure.
        // Width and height come from the kind, and only one cell, the given one, is passed as its
        // position.
        figure.Object.Rotation = flip.IceObjectAngle;
        model.AddIceObject(figure);
    }

    public void LoadYoyoLine(TileFlip flip, int number, Point coord)
    {
        var (lineType, poolName) = number switch
        {
            BlockTile.TrackCorner => (YoYoLineInfo.Corner, "Block_Yoyo_Line_03"),
            BlockTile.TrackStraight => (YoYoLineInfo.Straight, "Block_Yoyo_Line_01"),
            _ => (YoYoLineInfo.Hidden, null),
        };
        // The track is recorded before any picture is sought. A hidden piece of track has no pool
        // and ends here, recorded but not drawn, and so does a second track on the same cell,
        // which is logged and dropped.
        if (!AddYoyoLine(new YoYoLineInfo(coord, lineType, flip)) || poolName == null || Take<YoyoLine>(poolName) is not { } line)
            return;
        line.Coord = coord;
        UseAt(line, scene.ParentBlocks, coord);
        line.Object.Rotation = flip.TrackAngle;
    }

    bool AddYoyoLine(YoYoLineInfo line)
    {
        if (model.AddYoyoLine(line))
            return true;
        Log.Error($"{MapData.PathOf(stage.StageNumber)}: two yoyo tracks lie on the cell {line.Coord}");
        return false;
    }

    public void LoadWall(WallEdges edges, Point coord)
    {
        // One wall object serves up to four edges: Top together with Left switches on those two
        // and leaves the others off.
        if (Take<WallTile>("Wall_01") is not { } wall)
            return;
        wall.Identifier = model.IssueBlockId();
        (wall.EnableTop, wall.EnableBottom) = (edges.HasFlag(WallEdges.Top), edges.HasFlag(WallEdges.Bottom));
        (wall.EnableLeft, wall.EnableRight) = (edges.HasFlag(WallEdges.Left), edges.HasFlag(WallEdges.Right));
        UseAt(wall, scene.ParentBlocks, coord);
        model.AddWall(wall, coord);
    }

    public void CreateYoyoGoalBlock(TileFlip flip, Point coord)
    {
        // The goal is also the track's entry for its cell, so a cell that already has a track gets
        // no goal piece.
        if (!AddYoyoLine(new YoYoLineInfo(coord, YoYoLineInfo.Goal, flip))
            || Take<BlockYoyoGoal>("Block_Yoyo_Goal") is not { } goal)
            return;
        (goal.ColorType, goal.RandomNormal, goal.Direction) = (BlockColorType.None, false, flip.GoalDirection);
        // CreateBlock is bypassed, which is why colour and RandomNormal are set by hand above.
        factory.AddBlock(goal, model.IssueBlockId(), coord);
    }
}
