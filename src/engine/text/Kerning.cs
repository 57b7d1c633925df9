/*
 * Looks up how much to add between two glyphs by reading big-endian GPOS data in place. The
 * constructor walks from features to lookups to subtables once and keeps just the byte offsets of
 * the subtables it can use; Between then searches those in order on each call. Positions are
 * absolute offsets into the one array, so its contents must not change while the object lives.
 */
using System.Buffers.Binary;

namespace Sunvarrow.Engine.Text;

/// <summary>
/// The pair adjustments of a font's "kern" feature, read from its OpenType GPOS table. Skia leaves them to a
/// shaping library, which is far more than three languages need; without them titles have gaps after V, T and P.
/// </summary>
internal sealed class Kerning
{
    const int KernTag = 0x6B65726E;
    const int PairLookup = 2;
    const int ExtensionLookup = 9;
    const int AdvanceOnly = 4;

    readonly byte[] _table;
    readonly int[] _subtables;

    public Kerning(byte[] gpos)
    {
        // Assigned first, because the queries below read through it. An empty table yields no
        // subtables, so Between returns 0.
        _table = gpos;
        _subtables = gpos.Length == 0 ? [] : [.. KernLookups().Distinct().SelectMany(PairSubtables)];
    }

    /// <summary>What to add to the left glyph's width, in font units.</summary>
    public int Between(ushort left, ushort right)
    {
        foreach (var subtable in _subtables)
        {
            var row = CoverageIndex(Follow(subtable, 2), left);
            if (row < 0)
                continue;
            if (Word(subtable) == 2)
            {
                // The matrix is stored row by row, one row per left class. With 5 right classes,
                // left class 2 and right class 3 give cell 13, read at subtable + 42. A covered
                // left glyph ends the search here even if the value is 0, while a pair list
                // without the right glyph lets the next subtable try.
                var cell = ClassOf(Follow(subtable, 8), left) * Word(subtable + 14) + ClassOf(Follow(subtable, 10), right);
                return (short)Word(subtable + 16 + 2 * cell);
            }
            var pairs = Follow(subtable, 10 + 2 * row);
            for (var i = 0; i < Word(pairs); i++)
                if (Word(pairs + 2 + 4 * i) == right)
                    return (short)Word(pairs + 4 + 4 * i);
        }
        return 0;
    }

    IEnumerable<int> KernLookups()
    {
        var (features, lookups) = (Word(6), Word(8));
        return from i in Enumerable.Range(0, Word(features))
               where Long(features + 2 + 6 * i) == KernTag
               let feature = Follow(features, 6 + 6 * i)
               from j in Enumerable.Range(0, Word(feature + 2))
               select Follow(lookups, 2 + 2 * Word(feature + 4 + 2 * j));
    }

    IEnumerable<int> PairSubtables(int lookup)
    {
        for (var i = 0; i < Word(lookup + 4); i++)
        {
            var (type, subtable) = (Word(lookup), Follow(lookup, 6 + 2 * i));
            if (type == ExtensionLookup)
                (type, subtable) = (Word(subtable + 2), subtable + Long(subtable + 4));
            // The strides in Between, 2 bytes a cell and 4 a pair, hold only when the left glyph
            // carries just an advance and the right one nothing.
            if (type == PairLookup && Word(subtable + 4) == AdvanceOnly && Word(subtable + 6) == 0)
                yield return subtable;
        }
    }

    int CoverageIndex(int coverage, int glyph)
    {
        // A range that starts at glyph 10 with index 5 puts glyph 12 at index 7.
        if (Word(coverage) == 2)
            return RangeOf(coverage, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : -1;
        for (var i = 0; i < Word(coverage + 2); i++)
            if (Word(coverage + 4 + 2 * i) == glyph)
                return i;
        return -1;
    }

    int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 2)
            return RangeOf(classes, glyph) is { } range ? Word(range + 4) : 0;
        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    int? RangeOf(int ranges, int glyph)
    {
        for (int i = 0, range = ranges + 4; i < Word(ranges + 2); i++, range += 6)
            if (glyph >= Word(range) && glyph <= Word(range + 2))
                return range;
        return null;
    }

    /// <summary>
    /// The 16-bit offset stored in a field counts from the start of its own record, not from the
    /// field or the table.
    /// </summary>
    int Follow(int record, int field) => record + Word(record + field);

    int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_table.AsSpan(offset));

    int Long(int offset) => BinaryPrimitives.ReadInt32BigEndian(_table.AsSpan(offset));
}
