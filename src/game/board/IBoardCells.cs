using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>What a thing on the board asks about the cells: what stands where, and the timed bookings of a cell.</summary>
public interface IBoardCells
{
    int BoardWidth { get; }
    int BoardHeight { get; }

    /// <summary>A number that no other piece, cover, tile, ice object or wall of this stage has.</summary>
    int IssueBlockId();

    Vector2 CalculateCellPostion(Point coord);
    string BlockNameAt(Point coord);
    bool ValidateCellCoordinate(Point coord);
    Cell? GetCellController(Point coord);
    Block? GetBlockController(Point coord);
    Cover? GetCoverController(Point coord);
    Tile? GetTileController(Point coord);
    bool IsExistTile(Point coord, BlockType tileType);
    bool IsExistBlockType(BlockType blockType);
    bool IsExitSpot(Point coord);
    bool HasCover(Point coord);
    bool HasClusteringDisableCover(Point coord);
    bool IsAdjacentCoord(Point a, Point b);
    bool IsExistWallTile(Point from, Point to);
    void GetAllCellCoords(List<Point> results);
    void GetAllBlocksByType(BlockType blockType, List<Point> results);
    void GetAllBlocksByType(BlockType blockType, bool exceptCover, List<Point> results);
    void GetAllBlocksByColor(BlockColorType colorType, List<Point> results);
    void GetAllCoverCoordsByType(BlockType coverType, List<Point> results);
    IceObject? PickIceObjectControllerAtRandom();
    bool IsExistYoyoLine(Point coord);
    bool CanThroughYoyoLine(Point from, Point to);
    bool GetNextYoyoPath(Point coord, Point prevCoord, out YoYoLineInfo next);

    /// <summary>Books a cell until a delay has passed. A cell takes only one explosion at a time; a second is dropped.</summary>
    void AddCellOccupation(Point coord, float duration, CellOccupationFlag flag);
}
