namespace Sunvarrow.Ui;

/// <summary>A slim bar along a scroll view's edge that shows there is more, and how much.</summary>
public sealed class ScrollThumb(ScrollView view) : Graphic
{
    const float Thickness = 8;

    protected override void Draw(Painter painter)
    {
        if (view.Range <= 0)
            return;
        var area = Rect.Bounds;
        var track = view.IsHorizontal ? area.Width : area.Height;
        var length = track * track / (track + view.Range);
        var travel = (track - length) * view.NormalizedPosition;
        var thumb = view.IsHorizontal
            ? new Bounds(area.Min.X + travel, area.Min.Y, length, Thickness)
            : new Bounds(area.Max.X - Thickness, area.Max.Y - travel - length, Thickness, length);
        painter.Fill(thumb, Palette.Brown.WithAlpha(0.4f), Thickness / 2);
    }
}
