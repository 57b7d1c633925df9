namespace Sunvarrow.Ui;

/// <summary>The striped awning under a panel's top rim and the studs down its sides, for a panel of any size.</summary>
public sealed class PanelTrim : Graphic
{
    const float Rim = 26;
    const float StudInset = 15;
    const float StudSpacing = 190;

    readonly Sprite _left = Kit.Sprite("awning-left"), _right = Kit.Sprite("awning-right");
    readonly Sprite _teal = Kit.Sprite("awning-teal"), _cream = Kit.Sprite("awning-cream"), _stud = Kit.Sprite("stud");

    protected override void ListSprites(List<Sprite> sprites) => sprites.AddRange(_left, _right, _teal, _cream, _stud);

    protected override void Draw(Painter painter)
    {
        DrawAwning(painter, Rect.Bounds);
        DrawStuds(painter, Rect.Bounds);
    }

    void DrawAwning(Painter painter, Bounds panel)
    {
        var size = _teal.Size;
        var (start, y) = (panel.Min.X + Rim + size.X, panel.Max.Y - Rim - size.Y);
        var span = panel.Width - 2 * (Rim + size.X);
        // An odd number between the two teal ends, so that the stripes alternate all the way.
        var stripes = (int)(span / size.X / 2) * 2 + 1;
        var width = span / stripes;
        painter.DrawSprite(_left, new Bounds(start - size.X, y, size.X, size.Y), Color);
        for (var i = 0; i < stripes; i++)
            painter.DrawSprite(i % 2 == 0 ? _cream : _teal, new Bounds(start + i * width, y, width, size.Y), Color);
        painter.DrawSprite(_right, new Bounds(start + span, y, size.X, size.Y), Color);
    }

    void DrawStuds(Painter painter, Bounds panel)
    {
        var gaps = (int)(panel.Height / StudSpacing);
        for (var i = 1; i < gaps; i++)
        {
            var y = panel.Min.Y + panel.Height * i / gaps;
            painter.DrawSprite(_stud, Matrix3x2.CreateTranslation(panel.Min.X + StudInset, y), Color);
            painter.DrawSprite(_stud, Matrix3x2.CreateTranslation(panel.Max.X - StudInset, y), Color);
        }
    }
}
