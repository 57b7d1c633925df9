/*
 * Turns the bytes of a font's cmap table into a dictionary from character to glyph number, and
 * such a dictionary back into bytes. Read picks one subtable from the table's directory and hands
 * its offset to ReadCoverage for format 12 or ReadSegments for format 4. Write sorts the
 * characters once, has WriteSegments and, where needed, WriteCoverage build the subtables, and
 * puts a directory in front. Numbers are big-endian, and offsets in the directory count from the
 * start of the table.
 */
using System.Buffers.Binary;

namespace Sunvarrow.Publish;

/// <summary>Reads and writes a font's cmap: which glyph each character has.</summary>
public static class CharacterMap
{
    const int SegmentedMapping = 4;
    const int SegmentedCoverage = 12;

    /// <summary>The glyph of every character of the font's Unicode map, the full one where it has both.</summary>
    public static Dictionary<int, ushort> Read(byte[] cmap, string file)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(2));
        // Directory records are eight bytes each from offset 4: platform, encoding, then the
        // subtable's offset. Platform 0 is Unicode, and Windows encodings 1 and 10 are its Unicode
        // maps; other records are passed over.
        var subtables = Enumerable.Range(0, count).Select(index => cmap.AsSpan(4 + 8 * index, 8).ToArray())
            .Select(record => (Platform: U16(record, 0), Encoding: U16(record, 2), Offset: (int)U32(record, 4)))
            .Where(record => record.Platform == 0 || (record.Platform == 3 && record.Encoding is 1 or 10))
            .Select(record => record.Offset)
            .ToList();
        // The sort is stable, so format 12 comes first and the rest keep the directory's order.
        var best = subtables.OrderByDescending(offset => U16(cmap, offset) == SegmentedCoverage).FirstOrDefault(offset =>
            U16(cmap, offset) is SegmentedMapping or SegmentedCoverage);
        // With no match FirstOrDefault gives 0, which cannot be a real subtable because the
        // table's own header lies there.
        if (best == 0)
            throw new PublishException($"{file}: the font has no Unicode character map of format 4 or 12");
        return U16(cmap, best) == SegmentedCoverage ? ReadCoverage(cmap, best) : ReadSegments(cmap, best);
    }

    /// <summary>
    /// A cmap with a format 4 map of the basic plane for Unicode and Windows, and a format 12 map beside it where a
    /// character lies beyond that plane.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<int, ushort> glyphs)
    {
        // Both writers join a character only to the run just before it, so they depend on this
        // ascending order.
        var sorted = glyphs.OrderBy(pair => pair.Key).ToList();
        var segments = WriteSegments([.. sorted.Where(pair => pair.Key <= 0xFFFF)]);
        // The format 12 map repeats the basic plane's characters too, since a reader that picks
        // it, as Read does, looks in no other.
        var full = sorted.Any(pair => pair.Key > 0xFFFF) ? WriteCoverage(sorted) : null;
        // Records stand in order of platform, then encoding. Those with the same Full flag point
        // to the same bytes, so each subtable is stored once.
        List<(ushort Platform, ushort Encoding, bool Full)> records =
            full == null ? [(0, 3, false), (3, 1, false)] : [(0, 3, false), (0, 4, true), (3, 1, false), (3, 10, true)];
        var header = new byte[4 + 8 * records.Count];
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(2), (ushort)records.Count);
        foreach (var (record, index) in records.Select((record, index) => (record, index)))
        {
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4 + 8 * index), record.Platform);
            BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6 + 8 * index), record.Encoding);
            // With four records the header is 36 bytes, so the format 4 map starts at 36 and the
            // full one at 36 plus the segments' length.
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8 + 8 * index),
                (uint)(header.Length + (record.Full ? segments.Length : 0)));
        }
        return [.. header, .. segments, .. full ?? []];
    }

    static Dictionary<int, ushort> ReadSegments(byte[] cmap, int at)
    {
        var glyphs = new Dictionary<int, ushort>();
        var count = U16(cmap, at + 6) / 2;
        // Four arrays of count words follow one another; the starts lie two bytes further on
        // because a padding word comes after the ends.
        var (ends, starts, deltas, ranges) = (at + 14, at + 16 + 2 * count, at + 16 + 4 * count, at + 16 + 6 * count);
        for (var segment = 0; segment < count; segment++)
        {
            var (start, end) = (U16(cmap, starts + 2 * segment), U16(cmap, ends + 2 * segment));
            var (delta, range) = (U16(cmap, deltas + 2 * segment), U16(cmap, ranges + 2 * segment));
            // The counter is a ushort, so a segment ending at 0xFFFF would wrap to 0 and never
            // finish without the second condition.
            for (var character = start; character <= end && character != 0xFFFF; character++)
            {
                // Sums wrap at 65536: character 65 with delta 65475 gives 65540, so glyph 4. A
                // range other than 0 is a byte distance from the range word's own position to a
                // list of glyphs; a listed 0 means no glyph and takes no delta.
                var glyph = range == 0
                    ? (ushort)(character + delta)
                    : U16(cmap, ranges + 2 * segment + range + 2 * (character - start)) is var listed and not 0
                        ? (ushort)(listed + delta) : (ushort)0;
                if (glyph != 0)
                    glyphs[character] = glyph;
            }
        }
        return glyphs;
    }

    static Dictionary<int, ushort> ReadCoverage(byte[] cmap, int at)
    {
        var glyphs = new Dictionary<int, ushort>();
        // Groups are twelve bytes: first character, last character, first glyph. In a group from
        // 0x1F600 with glyph 500, character 0x1F602 gets 502.
        for (var group = at + 16; group < at + 16 + 12 * (int)U32(cmap, at + 12); group += 12)
            for (var character = U32(cmap, group); character <= U32(cmap, group + 4); character++)
                glyphs[(int)character] = (ushort)(U32(cmap, group + 8) + character - U32(cmap, group));
        return glyphs;
    }

    // One segment for each run of characters whose glyphs follow on from each other, then the closing one.
    static byte[] WriteSegments(List<KeyValuePair<int, ushort>> glyphs)
    {
        var runs = new List<(int Start, int End, int Delta)>();
        foreach (var (character, glyph) in glyphs)
        {
            // A run grows only if the character is the next one and the delta is the same. For 65,
            // 66 and 68 with glyphs 4, 5 and 7 the delta is -61 throughout, yet 68 starts a new
            // run because 67 is absent.
            if (runs.Count > 0 && runs[^1].End == character - 1 && runs[^1].Delta == glyph - character)
                runs[^1] = runs[^1] with { End = character };
            else
                runs.Add((character, character, glyph - character));
        }
        // Format 4 must end with a segment for 0xFFFF; delta 1 wraps it round to glyph 0. It also
        // keeps count above zero for the logarithm below.
        runs.Add((0xFFFF, 0xFFFF, 1));

        var count = runs.Count;
        // The table's length is stored in 16 bits, which leaves room for 8189 runs, the closing
        // one included.
        if (16 + 8 * count > ushort.MaxValue)
            throw new PublishException($"{glyphs.Count} characters in {count} runs are more than a format 4 map holds");
        // The largest power of two within count feeds the header's binary search fields: 5 runs
        // give power 4, so 8, 2 and 2 are written.
        var power = 1 << (int)Math.Log2(count);
        var table = new byte[16 + 8 * count];
        var words = new (int Offset, int Value)[]
        {
            (0, SegmentedMapping), (2, table.Length), (6, 2 * count), (8, 2 * power), (10, (int)Math.Log2(power)),
            (12, 2 * (count - power)),
        };
        foreach (var (offset, value) in words)
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(offset), (ushort)value);
        // The range words stay zero, so readers get each glyph from the delta alone. A negative
        // delta keeps its low 16 bits: -61 is stored as 65475.
        foreach (var ((start, end, delta), index) in runs.Select((run, index) => (run, index)))
        {
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(14 + 2 * index), (ushort)end);
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(16 + 2 * count + 2 * index), (ushort)start);
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(16 + 4 * count + 2 * index), (ushort)delta);
        }
        return table;
    }

    static byte[] WriteCoverage(List<KeyValuePair<int, ushort>> glyphs)
    {
        var groups = new List<(int Start, int End, int Glyph)>();
        foreach (var (character, glyph) in glyphs)
        {
            // A group holds its first glyph rather than a delta, so the glyph expected next is
            // that one plus the distance from the group's start.
            if (groups.Count > 0 && groups[^1].End == character - 1 && groups[^1].Glyph + character - groups[^1].Start == glyph)
                groups[^1] = groups[^1] with { End = character };
            else
                groups.Add((character, character, glyph));
        }
        var table = new byte[16 + 12 * groups.Count];
        BinaryPrimitives.WriteUInt16BigEndian(table, SegmentedCoverage);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(4), (uint)table.Length);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(12), (uint)groups.Count);
        foreach (var ((start, end, glyph), index) in groups.Select((group, index) => (group, index)))
        {
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(16 + 12 * index), (uint)start);
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(20 + 12 * index), (uint)end);
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(24 + 12 * index), (uint)glyph);
        }
        return table;
    }

    static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
