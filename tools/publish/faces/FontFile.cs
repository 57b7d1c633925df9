/*
 * Holds a font as a sorted dictionary of table bytes and converts it from and to a whole file.
 * Read checks the header and copies each table out by its directory record; callers then take
 * tables by tag and make a new FontFile from changed ones. Write lays the tables out again and
 * works out offsets and checksums afresh, leaving the whole-file adjustment for last because it
 * depends on all the other bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sunvarrow.Publish;

/// <summary>A TrueType font as its tables by tag, read from and written to the file's own layout.</summary>
public sealed class FontFile
{
    const uint TrueTypeOutlines = 0x00010000;
    const uint ChecksumMagic = 0xB1B0AFBA;
    const int AdjustmentOffset = 8;

    /// <summary>
    /// Ordinal order compares tags by character code, so "OS/2" comes before "cmap", as the
    /// directory's order requires.
    /// </summary>
    readonly SortedDictionary<string, byte[]> _tables = new(StringComparer.Ordinal);

    /// <summary>
    /// A tag given twice keeps the later data. The arrays are held as given, not copied.
    /// </summary>
    public FontFile(IEnumerable<KeyValuePair<string, byte[]>> tables)
    {
        foreach (var (tag, data) in tables)
            _tables[tag] = data;
    }

    public IEnumerable<string> Tags => _tables.Keys;

    /// <summary>
    /// Gives null for a missing table, for those a font can do without; Table throws instead.
    /// </summary>
    public byte[]? this[string tag] => _tables.GetValueOrDefault(tag);

    public byte[] Table(string tag, string file) =>
        _tables.GetValueOrDefault(tag) ?? throw new PublishException($"{file}: the font has no {tag.TrimEnd()} table");

    public static FontFile Read(byte[] bytes, string file)
    {
        if (bytes.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(bytes) != TrueTypeOutlines)
            throw new PublishException($"{file}: not a TrueType font with glyph outlines");
        var count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        var tables = new List<KeyValuePair<string, byte[]>>();
        for (var entry = 12; entry < 12 + 16 * count; entry += 16)
        {
            var record = bytes.AsSpan(entry, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Adding as long keeps a huge offset from wrapping past the check: 4294967280 plus 32
            // would come to 16 in 32 bits. Once passed, both values fit an int.
            if (offset + (long)length > bytes.Length)
                throw new PublishException($"{file}: a table runs past the end of the file");
            tables.Add(new(Encoding.ASCII.GetString(record[..4]), bytes.AsSpan((int)offset, (int)length).ToArray()));
        }
        return new FontFile(tables);
    }

    /// <summary>
    /// The file, with its tables in tag order on four-byte bounds, each table's checksum in the directory, and the
    /// head table's adjustment making the whole file sum to the number the format asks for.
    /// </summary>
    public byte[] Write()
    {
        var count = _tables.Count;
        // The directory's search fields come from the largest power of two within the table count:
        // 10 tables give 128, 3 and 32.
        var power = 1 << (int)Math.Log2(count);
        var output = new List<byte>();
        var header = new byte[12 + 16 * count];
        BinaryPrimitives.WriteUInt32BigEndian(header, TrueTypeOutlines);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6), (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(8), (ushort)Math.Log2(power));
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(10), (ushort)((count - power) * 16));
        // The unfinished header only holds the space, so that output.Count is each table's true
        // file offset; the filled one is copied over it after the loop.
        output.AddRange(header);

        var headOffset = -1;
        foreach (var ((tag, data), index) in _tables.Select((table, index) => (table, index)))
        {
            if (tag == "head")
            {
                headOffset = output.Count;
                // The head table's checksum is taken with this field at zero, so it is cleared
                // first, in the stored array itself.
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(AdjustmentOffset), 0);
            }
            var record = header.AsSpan(12 + 16 * index, 16);
            Encoding.ASCII.GetBytes(tag, record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(data));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)output.Count);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            output.AddRange(data);
            // The padding is not counted in the recorded length, but it keeps the next table on a
            // four-byte bound.
            output.AddRange(new byte[(4 - data.Length % 4) % 4]);
        }
        var bytes = output.ToArray();
        header.CopyTo(bytes, 0);
        // The field is still zero in these bytes, so writing the difference here brings the file's
        // sum to the constant, modulo 2^32.
        if (headOffset >= 0)
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(headOffset + AdjustmentOffset), ChecksumMagic - Checksum(bytes));
        return bytes;
    }

    /// <summary>The sum of the data as big-endian 32-bit words, the last one padded with zeros.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        var sum = 0u;
        Span<byte> word = stackalloc byte[4];
        for (var at = 0; at < data.Length; at += 4)
        {
            // Clearing the word pads a short tail: the bytes 1, 2, 3 are added as 0x01020300.
            word.Clear();
            data[at..Math.Min(at + 4, data.Length)].CopyTo(word);
            sum += BinaryPrimitives.ReadUInt32BigEndian(word);
        }
        return sum;
    }
}
