namespace Sunvarrow.Ui;

/// <summary>
/// Fades a scroll view's words into the colour behind them at an edge past which there is more, so that the line the
/// edge crosses reads as going on rather than as cut through. The colours are those behind its top and bottom edges.
/// </summary>
public sealed class ScrollFade(ScrollView view, (Color Top, Color Bottom) behind) : Graphic
{
    const float Depth = 56;
    const int Steps = 14;

    protected override void Draw(Painter painter)
    {
        if (view.Range <= 0 || view.IsHorizontal)
            return;
        var area = Rect.Bounds;
        var (above, below) = (view.Position, view.Range - view.Position);
        for (var step = 0; step < Steps; step++)
        {
            // Each band is a little more solid towards the edge; the fade comes in as the view leaves that end.
            var (y, depth) = (step * Depth / Steps, (float)step / Steps);
            var strength = 1 - depth * depth;
            var band = Depth / Steps + 0.5f;
            if (above > 0)
                painter.Fill(new Bounds(area.Min.X, area.Max.Y - y - band, area.Width, band),
                    behind.Top.WithAlpha(strength * Math.Min(1, above / Depth)));
            if (below > 0)
                painter.Fill(new Bounds(area.Min.X, area.Min.Y + y, area.Width, band),
                    behind.Bottom.WithAlpha(strength * Math.Min(1, below / Depth)));
        }
    }
}
