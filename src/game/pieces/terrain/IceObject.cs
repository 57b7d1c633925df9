namespace Sunvarrow.Pieces;

/// <summary>An animal frozen under a rectangle of ice tiles, and freed when the last of them has gone.</summary>
public sealed class IceObject : BoardObject
{
    /// <summary>Which picture flies to the goal counter.</summary>
    public int IconOffset;
    public int Identifier;

    /// <summary>The cell under the picture's top left corner, however it is turned.</summary>
    public Point Coord;
    public DirectionType BaseRotation;
    public int Width;
    public int Height;

    int _sx, _ex, _sy, _ey;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        CalcBoundaryCoords();
        Listen<EvntInGameTileDestroyed>(OnEvent);
    }

    public bool IsInsideCoord(Point coord) => coord.x >= _sx && coord.x <= _ex && coord.y >= _sy && coord.y <= _ey;

    /// <summary>The first cell of the rectangle, column by column, that still has ice.</summary>
    public bool PickExistingTileCoord(out Point coord)
    {
        for (int x = _sx; x <= _ex; x++)
            for (int y = _sy; y <= _ey; y++)
                if (Cells.IsExistTile(coord = new Point(x, y), BlockType.TileIce))
                    return true;
        coord = Point.Zero;
        return false;
    }

    void CalcBoundaryCoords()
    {
        int x = Coord.x, y = Coord.y, w = Math.Max(0, Width - 1), h = Math.Max(0, Height - 1);
        (_sx, _ex, _sy, _ey) = BaseRotation switch
        {
            DirectionType.Bottom => (x, x + w, y, y + h),
            DirectionType.Top => (x - w, x, y - h, y),
            DirectionType.Right => (x, x + h, y - w, y),
            DirectionType.Left => (x - h, x, y, y + w),
            _ => (_sx, _ex, _sy, _ey),
        };
    }

    void OnEvent(EvntInGameTileDestroyed e)
    {
        if (!IsInsideCoord(e.Coord) || PickExistingTileCoord(out _))
            return;
        PlaySound("Puzzle_Animal_End");
        Changes.RequestRemoveIceObject(Coord, Identifier);
    }
}
