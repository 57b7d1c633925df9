using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>The chequered floor and golden rim, drawn to fit the stage's cells once they are loaded.</summary>
public sealed class BoardFrame : Component
{
    /// <summary>The width of a cell in the picture that <see cref="Draw"/> makes.</summary>
    public const int Cell = (int)BoardArt.CellPixels;
    const int Margin = 72;

    readonly SpriteRenderer _picture = new() { SortingOrder = BoardArt.FrameOrder, PixelsPerUnit = 1 / BoardArt.UnitsPerPixel };

    protected override void OnCreate()
    {
        Object.With(_picture);
        EventManager.Instance.AddListener<EvntInGameState>(OnEvent);
    }

    void OnEvent(EvntInGameState e)
    {
        if (e.State != InGameStateType.LoadingComplete)
            return;
        List<Point> cells = [];
        GameManager.Instance.Cells.GetAllCellCoords(cells);
        _picture.Sprite = cells.Count > 0 ? Sprite.FromSvg("board frame", Draw(cells)) : null;
        _picture.Object.Position = GameManager.Instance.Cells.CalculateCellPostion(Point.Zero);
    }

    /// <summary>
    /// The floor and rim of a board of these cells, as a picture whose pivot is the middle of cell (0, 0). Other boards
    /// of the game draw theirs with it, so that every board wears the same frame.
    /// </summary>
    public static string Draw(IReadOnlyCollection<Point> cells)
    {
        int left = cells.Min(cell => cell.x) * Cell - Margin, right = (cells.Max(cell => cell.x) + 1) * Cell + Margin;
        int top = cells.Min(cell => cell.y) * Cell - Margin, bottom = (cells.Max(cell => cell.y) + 1) * Cell + Margin;
        var lightSquares = cells.Where(cell => (cell.x + cell.y) % 2 == 0)
            .Select(cell => $"""<use href="#square" x="{cell.x * Cell}" y="{cell.y * Cell}"/>""");
        string edge = BoardOutline.ToSvgPath(cells, Cell, outset: 13, radius: 30);
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="{left} {top} {right - left} {bottom - top}"
                 data-pivot="{Cell / 2} {Cell / 2}">
              <defs>
                <path id="edge" fill-rule="evenodd" stroke-linejoin="round" d="{edge}"/>
                <rect id="square" x="2" y="2" width="{Cell - 4}" height="{Cell - 4}" rx="16"/>
                <linearGradient id="gold" y2="1">
                  <stop stop-color="#FFE590"/><stop offset=".5" stop-color="#F6B93B"/><stop offset="1" stop-color="#EE9E2C"/>
                </linearGradient>
                <filter id="soft" x="-.3" y="-.3" width="1.6" height="1.6"><feGaussianBlur stdDeviation="9"/></filter>
              </defs>
              <use href="#edge" x="6" y="14" fill="none" stroke="#4A2248" stroke-width="36" stroke-opacity=".45"
                   filter="url(#soft)"/>
              <use href="#edge" fill="#35215E" fill-opacity=".92"/>
              <g fill="#B99CFF" fill-opacity=".2">{string.Concat(lightSquares)}</g>
              <g fill="none">
                <use href="#edge" x="3" y="8" stroke="#1E0F38" stroke-width="25" stroke-opacity=".35"/>
                <use href="#edge" y="3" stroke="#96560A" stroke-width="25"/>
                <use href="#edge" stroke="#A8620E" stroke-width="23"/>
                <use href="#edge" stroke="url(#gold)" stroke-width="16"/>
                <use href="#edge" x="-2" y="-3" stroke="#FFF8D8" stroke-width="4" stroke-opacity=".9"/>
              </g>
            </svg>
            """;
    }
}
