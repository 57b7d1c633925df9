/*
 * Builds a smaller font from a source font and a set of characters. Cut finds the characters'
 * glyphs, adds the components they are drawn with, and numbers the result afresh; that list and
 * its old-to-new map then drive each rebuilt table. WriteOutlines decides the width of the loca
 * offsets, which Head must record, and Metrics feeds both hmtx and Horizontal, so these run before
 * the tables are put together. The source's arrays are copied before any change.
 */
using System.Buffers.Binary;

namespace Sunvarrow.Publish;

/// <summary>
/// A TrueType face cut down to the glyphs of the characters asked for. Tables that do not depend on the glyphs are kept
/// as they are, those that list glyphs are rebuilt for the ones kept, and those that would name glyphs no longer there
/// (substitutions, positioning, kerning, vertical metrics) are left out: the game lays out text without them.
/// </summary>
public static class FaceSubset
{
    /// <summary>
    /// These hold no glyph numbers, and the outlines keep their hinting instructions, which rely on
    /// the first three. A face without one of them is cut without it.
    /// </summary>
    static readonly string[] KeptAsTheyAre = ["cvt ", "fpgm", "prep", "gasp"];

    /// <summary>
    /// Characters the face lacks are dropped without a word here; CutFaceVerb reports them before
    /// it calls this.
    /// </summary>
    public static FontFile Cut(FontFile source, IEnumerable<int> characters, FaceNames names, string file)
    {
        var head = source.Table("head", file);
        var glyphCount = U16(source.Table("maxp", file), 4);
        var outlines = new GlyphOutlines(source.Table("glyf", file), source.Table("loca", file), glyphCount,
            I16(head, 50) == 1, file);
        var characterGlyphs = CharacterMap.Read(source.Table("cmap", file), file);

        // Distinct is needed because ToDictionary throws on a repeated key.
        var wanted = characters.Distinct().Where(characterGlyphs.ContainsKey).ToDictionary(c => c, c => (int)characterGlyphs[c]);
        // The first glyph stands for a missing character, so it stays whatever it looks like.
        var kept = outlines.WithComponents(wanted.Values.Append(0)).ToList();
        // The kept glyphs come in ascending order, so a glyph's place is its new number and glyph
        // 0 stays 0. Keeping 0, 3, 36 and 68 turns 36 into 2.
        var newGlyph = kept.Select((glyph, index) => (glyph, index)).ToDictionary(pair => pair.glyph, pair => (ushort)pair.index);

        var (glyf, loca, longOffsets) = WriteOutlines(outlines, kept, newGlyph);
        var metrics = Metrics(source.Table("hhea", file), source.Table("hmtx", file), glyphCount, kept);

        // Glyph counts in maxp and hhea must agree with the rebuilt loca and hmtx. The post table
        // is cut to its 32-byte header and marked version 3.0, which says that no glyph names
        // follow.
        var tables = new Dictionary<string, byte[]>
        {
            ["glyf"] = glyf,
            ["loca"] = loca,
            ["hmtx"] = [.. metrics.SelectMany(metric => Words(metric.Advance, (ushort)metric.LeftBearing))],
            ["hhea"] = Horizontal(source.Table("hhea", file), outlines, kept, metrics),
            ["maxp"] = With(source.Table("maxp", file), (4, (ushort)kept.Count)),
            ["head"] = Head(head, outlines, kept, longOffsets),
            ["post"] = With(source.Table("post", file).AsSpan(0, 32).ToArray(), (0, 3), (2, 0)),
            ["cmap"] = CharacterMap.Write(wanted.ToDictionary(pair => pair.Key, pair => newGlyph[pair.Value])),
            ["name"] = names.Rename(source.Table("name", file), file),
        };
        if (source["OS/2"] is { } os2)
        {
            // The OS/2 fields for the first and last character are 16 bits wide, so a character
            // such as 0x1F600 is entered as 0xFFFF.
            var first = wanted.Count == 0 ? 0 : Math.Min(wanted.Keys.Min(), 0xFFFF);
            var last = wanted.Count == 0 ? 0 : Math.Min(wanted.Keys.Max(), 0xFFFF);
            tables["OS/2"] = With(os2, (64, (ushort)first), (66, (ushort)last));
        }
        foreach (var tag in KeptAsTheyAre)
        {
            if (source[tag] is { } table)
                tables[tag] = table;
        }
        return new FontFile(tables);
    }

    static (byte[] Glyf, byte[] Loca, bool LongOffsets) WriteOutlines(GlyphOutlines outlines, List<int> kept,
        Dictionary<int, ushort> newGlyph)
    {
        var glyf = new List<byte>();
        var offsets = new List<int> { 0 };
        foreach (var glyph in kept)
        {
            var outline = outlines.Outline(glyph).ToArray();
            // A composite names its parts by glyph number, so each is rewritten in the copied
            // outline; kept must therefore already hold the components.
            foreach (var (offset, component) in outlines.Components(glyph))
                BinaryPrimitives.WriteUInt16BigEndian(outline.AsSpan(offset), newGlyph[component]);
            glyf.AddRange(outline);
            // An outline of 13 bytes gets 3 more, one of 16 none. Even offsets are also what lets
            // the short form store them halved.
            glyf.AddRange(new byte[(4 - outline.Length % 4) % 4]);
            offsets.Add(glyf.Count);
        }
        // Short offsets are stored halved in 16 bits, so a glyf table of 131072 bytes or more
        // needs the long form, where that offset becomes the words 2 and 0.
        var longOffsets = glyf.Count / 2 > ushort.MaxValue;
        var loca = offsets.SelectMany(offset => longOffsets
            ? Words((ushort)(offset >> 16), (ushort)offset)
            : Words((ushort)(offset / 2))).ToArray();
        return ([.. glyf], loca, longOffsets);
    }

    static List<(ushort Advance, short LeftBearing)> Metrics(byte[] hhea, byte[] hmtx, int glyphCount, List<int> kept)
    {
        // Only the first full glyphs store an advance with their bearing; later ones share the
        // last advance and store a bearing alone. With full 3, glyph 5 takes its advance from byte
        // 8 and its bearing from byte 16.
        var full = U16(hhea, 34);
        return [.. kept.Select(glyph => glyph < full
            ? (U16(hmtx, 4 * glyph), I16(hmtx, 4 * glyph + 2))
            : (U16(hmtx, 4 * (full - 1)), glyph < glyphCount ? I16(hmtx, 4 * full + 2 * (glyph - full)) : (short)0))];
    }

    // The widest advance and the outermost bearings and extent, over the glyphs kept.
    static byte[] Horizontal(byte[] hhea, GlyphOutlines outlines, List<int> kept,
        List<(ushort Advance, short LeftBearing)> metrics)
    {
        // Glyphs with no outline, such as a space, have no say in bearings and extent, but their
        // advances still count towards the widest.
        var drawn = kept.Select((glyph, index) => (Box: outlines.Bounds(glyph), Metric: metrics[index]))
            .Where(glyph => glyph.Box != null)
            .Select(glyph =>
                (glyph.Metric.Advance, glyph.Metric.LeftBearing, Width: glyph.Box!.Value.XMax - glyph.Box.Value.XMin))
            .ToList();
        var widest = metrics.Max(metric => metric.Advance);
        // Min and Max throw on an empty list, so with nothing drawn the source's bearings and
        // extent stay.
        if (drawn.Count == 0)
            return With(hhea, (10, widest), (34, (ushort)kept.Count));
        // An advance of 600 with bearing 50 and width 480 leaves 70 on the right and an extent of
        // 530. Negative results keep their two's complement bits through the cast.
        return With(hhea, (10, widest),
            (12, (ushort)drawn.Min(glyph => glyph.LeftBearing)),
            (14, (ushort)drawn.Min(glyph => glyph.Advance - glyph.LeftBearing - glyph.Width)),
            (16, (ushort)drawn.Max(glyph => glyph.LeftBearing + glyph.Width)),
            (34, (ushort)kept.Count));
    }

    static byte[] Head(byte[] head, GlyphOutlines outlines, List<int> kept, bool longOffsets)
    {
        // OfType drops the nulls of glyphs without an outline; if no box is left, the source's
        // overall box stays.
        var boxes = kept.Select(outlines.Bounds).OfType<(short XMin, short YMin, short XMax, short YMax)>().ToList();
        var table = With(head, (50, (ushort)(longOffsets ? 1 : 0)));
        return boxes.Count == 0 ? table : With(table,
            (36, (ushort)boxes.Min(box => box.XMin)), (38, (ushort)boxes.Min(box => box.YMin)),
            (40, (ushort)boxes.Max(box => box.XMax)), (42, (ushort)boxes.Max(box => box.YMax)));
    }

    /// <summary>
    /// Works on a copy because FontFile hands out its stored arrays, which the source font still
    /// uses.
    /// </summary>
    static byte[] With(byte[] table, params (int Offset, ushort Value)[] words)
    {
        var copy = table.ToArray();
        foreach (var (offset, value) in words)
            BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(offset), value);
        return copy;
    }

    static byte[] Words(params ushort[] values) =>
        [.. values.SelectMany(value => new[] { (byte)(value >> 8), (byte)value })];

    static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    static short I16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
}
