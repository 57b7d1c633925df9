/*
 * Paints the tile map of one drawing. Compose first lays the figures and tracks, which note in
 * shared sets the cells they take, then goes through the cells one by one, where floor and pieces
 * are chosen by those notes. CountOf answers from the same state, so its figures and yoyos are
 * right only after Compose. Use a new composer for each map, since a second Compose would count
 * the figures again.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>Turns a drawing's symbols into tiles, and fills in what follows from them.</summary>
sealed partial class MapComposer(StageDrawing drawing)
{
    // Tracks load before pieces, since a yoyo turns towards its track as it appears.
    readonly TileMap _map = new("figures", "floor", "track", "pieces", "covers", "flow", "walls", "holes", "exits");
    /// <summary>
    /// Cells in the drawing's own coordinates. PaintFigures fills the first set, PaintTracks the
    /// other two.
    /// </summary>
    readonly HashSet<Point> _frozen = [], _yoyos = [], _yoyoGoals = [];
    int _figureCount;

    public TileMap Compose()
    {
        // Figures and tracks must come before the loop: FloorAt reads _frozen, and PaintPiece
        // reads _yoyos and _yoyoGoals.
        PaintFigures();
        PaintTracks();
        foreach (var at in drawing.Cells)
        {
            PaintFloor(at);
            PaintPiece(at);
            PaintCover(at);
            PaintWall(at);
            PaintFlow(at);
        }
        return _map;
    }

    /// <summary>How much of a goal the composed board holds.</summary>
    public int CountOf(GameObjectiveType goal) => goal switch
    {
        GameObjectiveType.IceObject => _figureCount,
        GameObjectiveType.Yoyo => _yoyos.Count,
        _ when PieceKinds.All.Any(kind => kind.Goal == goal && kind.Family is PieceFamily.Special or PieceFamily.Cover) =>
            drawing.Cells.Count(at => PieceKinds.Drawn("pieces", drawing.At("pieces", at))?.Goal == goal
                || PieceKinds.Drawn("covers", CoverAt(at))?.Goal == goal),
        _ => drawing.Cells.Count(at => FloorAt(at) is '.' or (>= '1' and <= '3') && drawing.At("pieces", at) != 'K'),
    };

    /// <summary>
    /// Cells count from the drawing's corner until here, where the origin moves them to their place
    /// on the board.
    /// </summary>
    void Paint(string layer, Point at, string tileset, int number, TileFlip flip = default) =>
        _map.Paint(layer, drawing.Origin + at, tileset, number, flip);

    /// <summary>
    /// A cell under a figure whose floor is left as a dot gets the floor of symbol '1'; a floor
    /// that is drawn there stays as it is.
    /// </summary>
    char FloorAt(Point at) => drawing.At("floor", at) == '.' && _frozen.Contains(at) ? '1' : drawing.At("floor", at);

    /// <summary>
    /// A digit among the pieces is a box, and it takes the place of what the covers layer shows.
    /// The same digit gives an empty cell in PaintPiece, so the box stands over nothing.
    /// </summary>
    char CoverAt(Point at) => char.IsDigit(drawing.At("pieces", at)) ? drawing.At("pieces", at) : drawing.At("covers", at);

    void PaintPiece(Point at)
    {
        // PaintTracks has already painted the goal in the track layer. Without this return, a dot
        // here would add a piece of random colour on top of it.
        if (_yoyoGoals.Contains(at))
            return;
        Paint("pieces", at, BlockTile.Tileset,
            _yoyos.Contains(at) ? PieceKinds.Of(BlockType.Yoyo).Tiles[0] : PieceSymbols.TileOf(drawing.At("pieces", at)));
    }

    void PaintCover(Point at)
    {
        var symbol = CoverAt(at);
        if (PieceKinds.Drawn("covers", symbol) is { } cover)
            Paint("covers", at, cover.Tileset, cover.Tiles[cover.VariantOf(symbol)]);
    }

    void PaintFloor(Point at)
    {
        if (PieceKinds.Drawn("floor", FloorAt(at)) is not { } floor)
            return;
        // Only a conveyor belt is turned, to run the way of the arrow drawn in the floor layer.
        var turn = floor.Type == BlockType.TileConveyorBelt
            ? TileMap.Turned(flip => flip.BeltDirection == drawing.ArrowAt("floor", at))
            : default;
        Paint("floor", at, floor.Tileset, floor.Tiles[floor.VariantOf(FloorAt(at))], turn);
    }

    void PaintWall(Point at)
    {
        var edges = drawing.At("walls", at) switch
        {
            '_' => WallEdges.Bottom,
            '|' => WallEdges.Right,
            'J' => WallEdges.Bottom | WallEdges.Right,
            'O' => WallEdges.Top | WallEdges.Bottom | WallEdges.Left | WallEdges.Right,
            _ => WallEdges.None,
        };
        if (edges == WallEdges.None)
            return;
        // Three tiles serve for all the walls, since Turned looks for a tile and a turn that
        // together give the wanted edges: '_' and '|' are both the one-edge tile, turned
        // differently.
        var (number, turn) = TileMap.Turned(
            [Wall2Tileset.OneEdge, Wall2Tileset.Corner, Wall2Tileset.AllEdges], (number, flip) => flip.Edges(number) == edges);
        Paint("walls", at, Wall2Tileset.Name, number, turn);
    }

    /// <summary>Each letter fills a rectangle: 2 by 2, upright 2 by 3, or 3 by 2 for a figure lying on its side.</summary>
    void PaintFigures()
    {
        foreach (var letter in drawing.Marked("figures").GroupBy(at => drawing.At("figures", at)))
        {
            // Marked goes row by row, so a rectangle's first cell is its top left and its last the
            // bottom right: (3,2) and (5,3) give 3 by 2. Two figures cannot share a letter, as
            // their 8 or more cells exceed the largest size allowed.
            var (first, last) = (letter.First(), letter.Last());
            var (width, height) = last - first + new Point(1, 1);
            if ((width, height) is not ((2, 2) or (2, 3) or (3, 2)) || letter.Count() != width * height)
                throw drawing.Fault(first, $"the figure '{letter.Key}' must be a rectangle of 2 by 2, 2 by 3 or 3 by 2 cells");

            var lying = width == 3;
            var flip = TileMap.Turned(flip => flip.IceObjectRotation == (lying ? DirectionType.Right : DirectionType.Bottom));
            // The table of kinds is searched by upright size, so a figure of 3 by 2 is looked up
            // as 2 by 3 and its tiles are turned.
            var upright = lying ? new Point(height, width) : new Point(width, height);
            var firstPart = PieceKinds.InLayer("figures").First(kind => kind.Size == upright).Tiles[0];
            foreach (var at in letter)
            {
                // The parts of the picture lie in the tileset as they do on the board, eight tiles to a row.
                var (column, row) = lying ? new Point(last.y - at.y, at.x - first.x) : at - first;
                // For a figure lying from (3,2) to (5,3), the cell (3,2) has column 1 and row 0,
                // so it takes firstPart + 1; the cell (5,3) has column 0 and row 2, so it takes
                // firstPart + 16.
                Paint("figures", at, BlockTile.Tileset, firstPart + column + 8 * row, flip);
                _frozen.Add(at);
            }
            _figureCount++;
        }
    }
}
