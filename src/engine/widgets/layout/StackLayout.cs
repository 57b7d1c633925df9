/*
 * Lays the items end to end along one axis, centred on the group's middle: Arrange totals their
 * lengths, then places each, and Turned swaps the axes so the same sums serve a column.
 */
namespace Sunvarrow.Engine.Widgets;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout(bool horizontal, float spacing = 0) : LayoutGroup
{
    public float Spacing { get; set; } = spacing;

    protected override Vector2 Arrange(List<AnchoredRect> items)
    {
        var (length, breadth) = (Spacing * Math.Max(0, items.Count - 1), 0f);
        foreach (var item in items)
        {
            var size = Turned(item.SizeDelta);
            (length, breadth) = (length + size.X, Math.Max(breadth, size.Y));
        }

        var direction = horizontal ? Vector2.UnitX : -Vector2.UnitY;
        // Items 10 and 20 long with spacing 4 total 34, so the run starts at -17 and their middles
        // land at -12 and 7.
        var reached = -length / 2;
        foreach (var item in items)
        {
            var extent = Turned(item.SizeDelta).X;
            Place(item, direction * (reached + extent / 2));
            reached += extent + Spacing;
        }
        return Turned(new Vector2(length, breadth));
    }

    Vector2 Turned(Vector2 size) => horizontal ? size : new Vector2(size.Y, size.X);
}
