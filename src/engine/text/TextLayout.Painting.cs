using SkiaSharp;

namespace Sunvarrow.Engine.Text;

public sealed partial class TextLayout
{
    // The heaviest weight we ship is bold; a hairline of the letter's own colour makes display text chunkier.
    const float DisplayWeight = 0.028f;
    const float UnderlineDrop = 0.16f;
    const float UnderlineWidth = 0.06f;
    const int LargestSide = 4096;

    /// <summary>Room around the text for accents, descenders, the outline and the shadow.</summary>
    internal float Margin => FontSize * (0.2f + _style.OutlineWidth / 2 + _style.Shadow);

    float FaceWeight => _style.Outline == null ? 0 : DisplayWeight;

    internal float HighestDensity => LargestSide / (Math.Max(Size.X, Size.Y) + 2 * Margin);

    /// <summary>
    /// Paints the text and its margin into one picture. That makes a label as cheap as a sprite, and lets it fade
    /// without its outline showing through its face.
    /// </summary>
    internal SKImage Rasterize(float density)
    {
        var pixels = (Size + new Vector2(2 * Margin)) * density + Vector2.One;
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Scale(density);
        canvas.Translate(Margin - TopLeft.X, Margin - TopLeft.Y);
        if (_style.Outline is { } outline)
        {
            PaintPass(canvas, outline.ToSkia(), _style.OutlineWidth, _style.Shadow);
            PaintPass(canvas, outline.ToSkia(), _style.OutlineWidth, drop: 0);
        }
        PaintPass(canvas, null, FaceWeight, drop: 0);
        return surface.Snapshot();
    }

    void PaintPass(SKCanvas canvas, SKColor? color, float stroke, float drop)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        foreach (var line in _lines)
            for (var start = line.Start; start < line.End;)
            {
                var first = _glyphs[start];
                var end = start + 1;
                while (end < line.End && _glyphs[end].Face == first.Face && _glyphs[end].Look == first.Look)
                    end++;
                paint.Color = color ?? first.Look.Color ?? _style.Color.ToSkia();
                PaintRun(canvas, _glyphs.AsSpan(start..end), paint, stroke + first.Face.ExtraWeight, drop * FontSize);
                start = end;
            }
    }

    void PaintRun(SKCanvas canvas, ReadOnlySpan<Glyph> glyphs, SKPaint paint, float stroke, float drop)
    {
        var (first, last) = (glyphs[0], glyphs[^1]);
        var size = FontSize * first.Look.Scale;
        using var font = first.Face.CreateFont(size);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateHorizontalRun(font, glyphs.Length, first.Origin.Y + drop);
        for (var i = 0; i < glyphs.Length; i++)
            (run.Glyphs[i], run.Positions[i]) = (glyphs[i].Id, glyphs[i].Origin.X);
        using var blob = builder.Build();

        // Filled and stroked apart: in one pass, contours that overlap cancel out and leave pinholes.
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawText(blob, 0, 0, paint);
        if (first.Look.Underline)
        {
            var width = last.Origin.X + last.Advance * FontSize - first.Origin.X;
            canvas.DrawRect(first.Origin.X, first.Origin.Y + drop + size * UnderlineDrop, width, size * UnderlineWidth, paint);
        }
        if (stroke <= 0)
            return;
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, stroke * size);
        canvas.DrawText(blob, 0, 0, paint);
    }
}
