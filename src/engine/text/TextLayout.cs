using System.Text;

namespace Sunvarrow.Engine.Text;

/// <summary>A text broken into lines, shrunk to fit and aligned in a box. Its origin is the box's top left, y down.</summary>
public sealed partial class TextLayout
{
    // Capitals are what the eye centres, and they reach this far above the baseline.
    const float CapHeight = 0.727f;
    const float ShrinkStep = 0.95f;

    readonly record struct Glyph(int CodePoint, Markup.Look Look, Face Face, ushort Id, float Advance, Vector2 Origin = default);

    readonly record struct Line(int Start, int End, float Width);

    readonly TextStyle _style;
    readonly Glyph[] _glyphs;
    readonly List<Line> _lines = [];
    Vector2 _box;

    /// <param name="box">A side of zero sets no limit: the text is then aligned about that edge.</param>
    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        _style = style;
        _glyphs = [.. Markup.Parse(text, style).Select(Shape)];
        Kern();
        Fit(box);
        Place(box);
    }

    /// <summary>The size of the letters after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room the text takes.</summary>
    public Vector2 Size { get; private set; }

    public Vector2 TopLeft { get; private set; }

    /// <summary>The share of the spare room that lies to the left of the text, and above it.</summary>
    public Vector2 Alignment => new(Share(_style.Align), Share(_style.VerticalAlign));

    public int LineCount => _lines.Count;

    float LineHeight => FontSize * _style.LineSpacing;

    public string? LinkAt(Vector2 point)
    {
        foreach (var glyph in _glyphs)
        {
            var offset = (point - glyph.Origin) / FontSize;
            if (glyph.Look.Link != null && offset.X >= 0 && offset.X <= glyph.Advance && offset.Y is >= -1 and <= 0.3f)
                return glyph.Look.Link;
        }
        return null;
    }

    Glyph Shape((int CodePoint, Markup.Look Look) character)
    {
        var shown = character.CodePoint is '\n' or '\t' ? ' ' : character.CodePoint;
        var face = Typefaces.For(shown, character.Look.Bold);
        var (id, advance) = face.GlyphOf(shown);
        return new Glyph(character.CodePoint, character.Look, face, id, (advance + FaceWeight) * character.Look.Scale);
    }

    void Kern()
    {
        for (var i = 1; i < _glyphs.Length; i++)
        {
            var (left, right) = (_glyphs[i - 1], _glyphs[i]);
            if (left.Face == right.Face)
                _glyphs[i - 1] = left with { Advance = left.Advance + left.Face.Kern(left.Id, right.Id) * left.Look.Scale };
        }
    }

    void Fit(Vector2 box)
    {
        _box = box;
        var smallest = _style.Size * _style.MinScale;
        for (FontSize = _style.Size; ; FontSize = Math.Max(smallest, FontSize * ShrinkStep))
        {
            var lastTry = FontSize <= smallest;
            BreakLines(_style.Wrap && box.X > 0 ? box.X / FontSize : float.MaxValue, splitWords: lastTry);
            Size = new Vector2(_lines.Max(line => line.Width) * FontSize, (_lines.Count - 1) * LineHeight + FontSize);
            if (lastTry || ((box.X <= 0 || Size.X <= box.X) && (box.Y <= 0 || Size.Y <= box.Y)))
                return;
        }
    }

    void BreakLines(float limit, bool splitWords)
    {
        _lines.Clear();
        for (var start = 0; start <= _glyphs.Length;)
        {
            var (end, next) = FindBreak(start, limit, splitWords);
            _lines.Add(new Line(start, end, Width(start, end)));
            start = next;
        }
        KeepLastLetterCompany(limit);
    }

    /// <summary>
    /// A text never ends with one letter alone on its line, such as the last syllable of a Korean sentence: the word
    /// before it comes down too, when the two fit together.
    /// </summary>
    void KeepLastLetterCompany(float limit)
    {
        if (_lines.Count < 2)
            return;
        var (start, end, _) = _lines[^2];
        if (end >= _glyphs.Length || _glyphs[end].CodePoint != ' ')
            return;
        var last = _lines[^1];
        if (last.End == last.Start || Letters(last.Start, last.End) > 1)
            return;
        var blank = end - 1;
        while (blank > start && _glyphs[blank].CodePoint != ' ')
            blank--;
        if (blank <= start || Width(blank + 1, last.End) > limit)
            return;
        _lines[^2] = new Line(start, blank, Width(start, blank));
        _lines[^1] = new Line(blank + 1, last.End, Width(blank + 1, last.End));
    }

    int Letters(int start, int end)
    {
        var letters = 0;
        for (var i = start; i < end; i++)
            if (Rune.IsValid(_glyphs[i].CodePoint) && Rune.IsLetterOrDigit(new Rune(_glyphs[i].CodePoint)))
                letters++;
        return letters;
    }

    float Width(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _glyphs[i].Advance;
        return width;
    }

    (int End, int Next) FindBreak(int start, float limit, bool splitWords)
    {
        var (width, lastBlank) = (0f, -1);
        for (var i = start; i < _glyphs.Length; i++)
        {
            if (_glyphs[i].CodePoint == '\n')
                return (i, i + 1);
            if (_glyphs[i].CodePoint == ' ')
                lastBlank = i;
            width += _glyphs[i].Advance;
            if (width > limit && lastBlank > start)
                return (lastBlank, lastBlank + 1);
            if (width > limit && splitWords && i > start)
                return (i, i);
        }
        return (_glyphs.Length, _glyphs.Length + 1);
    }

    void Place(Vector2 box)
    {
        TopLeft = (box - Size) * Alignment;
        var baseline = TopLeft.Y + FontSize * (1 + CapHeight) / 2;
        foreach (var line in _lines)
        {
            var x = (box.X - line.Width * FontSize) * Share(_style.Align);
            for (var i = line.Start; i < line.End; i++)
            {
                _glyphs[i] = _glyphs[i] with { Origin = new Vector2(x, baseline) };
                x += _glyphs[i].Advance * FontSize;
            }
            baseline += LineHeight;
        }
    }

    static float Share(TextAlign align) => align switch { TextAlign.Start => 0, TextAlign.End => 1, _ => 0.5f };
}
