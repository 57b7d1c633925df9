namespace Sunvarrow.Engine.Widgets;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize, Vector2 spacing = default) : LayoutGroup
{
    public int Columns { get; set; } = columns;
    public Vector2 CellSize { get; set; } = cellSize;
    public Vector2 Spacing { get; set; } = spacing;

    /// <summary>Whether a last row that is not full sits in the middle.</summary>
    public bool CentersLastRow { get; set; } = true;

    protected override Vector2 Arrange(List<AnchoredRect> items)
    {
        var rows = (items.Count + Columns - 1) / Columns;
        var pitch = CellSize + Spacing;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var across = CentersLastRow ? Math.Min(Columns, items.Count - row * Columns) : Columns;
            Place(items[i], pitch * new Vector2(column - (across - 1) / 2f, (rows - 1) / 2f - row));
        }
        var widest = CentersLastRow ? Math.Min(Columns, items.Count) : Columns;
        return Vector2.Max(Vector2.Zero, pitch * new Vector2(widest, rows) - Spacing);
    }
}
