using System.Collections.Concurrent;
using SkiaSharp;

namespace Sunvarrow.Engine.Text;

/// <summary>One font file, with the glyph and width of every character asked for so far. Shared between threads.</summary>
internal sealed class Face(SKTypeface typeface, Kerning? kerning = null)
{
    const float MeasuringSize = 256;

    readonly ConcurrentDictionary<int, (ushort Id, float Advance)> _glyphs = new();

    /// <summary>A face lighter than ours, as the Hangul one is; this stroke, as a share of the size, makes up for it.</summary>
    public float ExtraWeight { get; init; }

    public bool Has(int codePoint) => GlyphOf(codePoint).Id != 0;

    /// <summary>A character's glyph and its width at size 1.</summary>
    public (ushort Id, float Advance) GlyphOf(int codePoint) =>
        _glyphs.GetOrAdd(codePoint, static (character, face) => face.Measure(character), this);

    /// <summary>How much further apart (mostly closer) two neighbouring glyphs sit, at size 1.</summary>
    public float Kern(ushort left, ushort right) =>
        kerning == null ? 0 : kerning.Between(left, right) / (float)typeface.UnitsPerEm;

    public SKFont CreateFont(float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };

    (ushort, float) Measure(int codePoint)
    {
        using var font = CreateFont(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return (id, font.MeasureText([id]) / MeasuringSize);
    }
}
