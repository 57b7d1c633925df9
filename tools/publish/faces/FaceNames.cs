using System.Buffers.Binary;
using System.Text;

namespace Sunvarrow.Publish;

/// <summary>
/// The name table of a cut face. A changed face may not go by its maker's reserved names, so it gets a family of its own;
/// the copyright, trademark, maker, designer, version and licence entries stay as the maker wrote them.
/// </summary>
public sealed class FaceNames(string family)
{
    const ushort Windows = 3;
    const ushort UnicodeBasic = 1;
    const ushort AmericanEnglish = 0x409;

    const ushort Copyright = 0;
    const ushort Subfamily = 2;
    const ushort UniqueName = 3;
    const ushort FullName = 4;
    const ushort Version = 5;
    const ushort PostScriptName = 6;
    const ushort Description = 10;
    const ushort TypographicFamily = 16;
    const ushort TypographicSubfamily = 17;

    // Copyright, subfamily, version, trademark, maker, designer, their addresses, the licence and its address.
    static readonly HashSet<ushort> Kept = [Copyright, Subfamily, Version, 7, 8, 9, 11, 12, 13, 14];

    public string Family => family;

    public byte[] Rename(byte[] name, string file)
    {
        var records = Read(name, file);
        var kept = records.Where(record => record.Platform == Windows && Kept.Contains(record.Id)).ToList();
        // A face that gives its weight in the typographic names keeps "Regular" as its style and puts the weight in
        // the family, so that older systems see each weight as a family of its own; the cut does the same.
        var weight = English(records, TypographicSubfamily) ?? English(records, Subfamily) ?? "Regular";
        var full = weight == "Regular" ? family : $"{family} {weight}";
        var origin = English(records, FullName) ?? Path.GetFileNameWithoutExtension(file);
        var typographic = English(records, TypographicSubfamily) != null;
        List<(ushort Id, string Text)> ours =
        [
            (1, typographic ? full : family),
            (UniqueName, $"{full}; {English(records, Version) ?? "Version 1.0"}"),
            (FullName, full),
            (PostScriptName, $"{family}-{weight}".Replace(" ", "", StringComparison.Ordinal)),
            (Description, $"Cut from {origin} for the game's own texts, and so renamed"),
        ];
        if (typographic)
            ours.AddRange([(TypographicFamily, family), (TypographicSubfamily, weight)]);
        if (!kept.Any(record => record.Id == Subfamily))
            ours.Add((Subfamily, weight));
        var all = kept.Concat(ours.Select(entry =>
                new NameRecord(Windows, UnicodeBasic, AmericanEnglish, entry.Id, Encoding.BigEndianUnicode.GetBytes(entry.Text))))
            .OrderBy(record => record.Platform).ThenBy(record => record.Encoding).ThenBy(record => record.Language)
            .ThenBy(record => record.Id)
            .ToList();
        return Write(all);
    }

    /// <summary>A name's English text as Windows stores it, or null where the table has none.</summary>
    public static string? English(IEnumerable<NameRecord> records, ushort id) =>
        records.FirstOrDefault(record => record is { Platform: Windows, Language: AmericanEnglish } && record.Id == id)?.Text;

    public static List<NameRecord> Read(byte[] name, string file)
    {
        if (name.Length < 6)
            throw new PublishException($"{file}: the name table is cut short");
        var (count, storage) = (U16(name, 2), U16(name, 4));
        return [.. Enumerable.Range(0, count).Select(index => 6 + 12 * index).Select(at => new NameRecord(
            U16(name, at), U16(name, at + 2), U16(name, at + 4), U16(name, at + 6),
            name.AsSpan(storage + U16(name, at + 10), U16(name, at + 8)).ToArray()))];
    }

    static byte[] Write(List<NameRecord> records)
    {
        var storageStart = 6 + 12 * records.Count;
        var table = new List<byte>(new byte[storageStart]);
        var header = new byte[storageStart];
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(2), (ushort)records.Count);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)storageStart);
        foreach (var (record, index) in records.Select((record, index) => (record, index)))
        {
            var at = 6 + 12 * index;
            ushort[] fields = [record.Platform, record.Encoding, record.Language, record.Id, (ushort)record.Bytes.Length,
                (ushort)(table.Count - storageStart)];
            foreach (var (field, slot) in fields.Select((field, slot) => (field, slot)))
                BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(at + 2 * slot), field);
            table.AddRange(record.Bytes);
        }
        var bytes = table.ToArray();
        header.CopyTo(bytes, 0);
        return bytes;
    }

    static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
}
