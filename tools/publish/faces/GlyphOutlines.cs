using System.Buffers.Binary;

namespace Sunvarrow.Publish;

/// <summary>The glyf table's outlines, found through loca, and the glyphs that a composite glyph is made of.</summary>
public sealed class GlyphOutlines
{
    const int HeaderSize = 10;
    const ushort ArgumentsAreWords = 0x0001;
    const ushort SimpleScale = 0x0008;
    const ushort MoreComponents = 0x0020;
    const ushort SeparateScales = 0x0040;
    const ushort TwoByTwo = 0x0080;

    readonly byte[] _glyf;
    readonly uint[] _offsets;

    public GlyphOutlines(byte[] glyf, byte[] loca, int glyphCount, bool longOffsets, string file)
    {
        _glyf = glyf;
        _offsets = [.. Enumerable.Range(0, glyphCount + 1).Select(index => longOffsets
            ? BinaryPrimitives.ReadUInt32BigEndian(loca.AsSpan(4 * index))
            : 2u * BinaryPrimitives.ReadUInt16BigEndian(loca.AsSpan(2 * index)))];
        if (_offsets.Zip(_offsets.Skip(1)).Any(pair => pair.First > pair.Second) || _offsets[^1] > glyf.Length)
            throw new PublishException($"{file}: the loca table points outside the glyf table");
    }

    public int Count => _offsets.Length - 1;

    /// <summary>A glyph's outline as stored; empty for a glyph with no outline, such as a space.</summary>
    public ReadOnlySpan<byte> Outline(int glyph) =>
        _glyf.AsSpan((int)_offsets[glyph], (int)(_offsets[glyph + 1] - _offsets[glyph]));

    /// <summary>The glyph's box (xMin, yMin, xMax, yMax), or null for a glyph with no outline.</summary>
    public (short XMin, short YMin, short XMax, short YMax)? Bounds(int glyph)
    {
        var outline = Outline(glyph);
        return outline.Length < HeaderSize ? null : (I16(outline, 2), I16(outline, 4), I16(outline, 6), I16(outline, 8));
    }

    /// <summary>Where each component's glyph number sits in a composite glyph's outline, and the glyph it names.</summary>
    public IEnumerable<(int Offset, ushort Glyph)> Components(int glyph)
    {
        var outline = Outline(glyph).ToArray();
        if (outline.Length < HeaderSize || I16(outline, 0) >= 0)
            yield break;
        var at = HeaderSize;
        ushort flags;
        do
        {
            flags = BinaryPrimitives.ReadUInt16BigEndian(outline.AsSpan(at));
            yield return (at + 2, BinaryPrimitives.ReadUInt16BigEndian(outline.AsSpan(at + 2)));
            at += 4 + ((flags & ArgumentsAreWords) != 0 ? 4 : 2);
            at += (flags & SimpleScale) != 0 ? 2 : (flags & SeparateScales) != 0 ? 4 : (flags & TwoByTwo) != 0 ? 8 : 0;
        }
        while ((flags & MoreComponents) != 0);
    }

    /// <summary>The glyphs given, and every glyph that their composites are made of, however deep.</summary>
    public SortedSet<int> WithComponents(IEnumerable<int> glyphs)
    {
        var kept = new SortedSet<int>();
        var waiting = new Stack<int>(glyphs);
        while (waiting.TryPop(out var glyph))
        {
            if (glyph >= Count || !kept.Add(glyph))
                continue;
            foreach (var (_, component) in Components(glyph))
                waiting.Push(component);
        }
        return kept;
    }

    static short I16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);
}
