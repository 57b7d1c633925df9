using System.Globalization;
using System.Text;

namespace Sunvarrow.Engine.Text;

/// <summary>What a player would see as broken in a text, for the tools that look at every screen.</summary>
public sealed partial class TextLayout
{
    // Half a pixel of rounding is not a text running out of its box.
    const float Leeway = 0.5f;

    /// <summary>
    /// The characters that the face chosen to draw them has no glyph for, and so come out as empty boxes. Invisible
    /// ones, as a soft hyphen, need none.
    /// </summary>
    public IEnumerable<int> MissingLetters =>
        _glyphs.Where(glyph => glyph.Id == 0 && glyph.CodePoint >= ' ' && !Is(glyph, Invisible))
            .Select(glyph => glyph.CodePoint).Distinct();

    /// <summary>Whether the text is still larger than its box at the smallest size it may shrink to.</summary>
    public bool Overflows =>
        (_box.X > 0 && Size.X > _box.X + Leeway) || (_box.Y > 0 && Size.Y > _box.Y + Leeway);

    /// <summary>The lines as they are drawn.</summary>
    public IEnumerable<string> Lines => _lines.Select(line => string.Concat(
        _glyphs[line.Start..line.End].Select(glyph => Rune.TryCreate(glyph.CodePoint, out var rune) ? rune.ToString() : "")));

    /// <summary>Whether wrapping left a single letter on a line of its own, as a word or syllable cut from the rest.</summary>
    public bool LeavesALetterAlone => _lines.Any(line =>
        WrappedInto(line) && _glyphs[line.Start..line.End].Count(glyph => Is(glyph, Rune.IsLetterOrDigit)) == 1);

    /// <summary>A line that shares its paragraph with another, so the wrapping made it rather than the writer.</summary>
    bool WrappedInto(Line line) =>
        (line.Start > 0 && _glyphs[line.Start - 1].CodePoint != '\n')
        || (line.End < _glyphs.Length && _glyphs[line.End].CodePoint != '\n');

    static bool Invisible(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    static bool Is(Glyph glyph, Func<Rune, bool> test) => Rune.TryCreate(glyph.CodePoint, out var rune) && test(rune);
}
