using System.Buffers.Binary;

namespace Sunvarrow.Publish.Signing;

/// <summary>A universal Mach-O file: one whole Mach-O image per processor, each at an aligned offset.</summary>
public static class UniversalFile
{
    const uint Magic = 0xCAFEBABE;
    const int EntrySize = 20;

    public sealed record Slice(int Cpu, int Subtype, int Alignment, byte[] Image);

    public static bool IsUniversal(ReadOnlySpan<byte> data) =>
        data.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(data) == Magic;

    public static List<Slice> Read(ReadOnlySpan<byte> data, string name)
    {
        var count = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        if (count is < 1 or > 16 || 8 + count * EntrySize > data.Length)
            throw new PublishException($"{name}: a universal file's header is broken");
        var slices = new List<Slice>();
        for (var index = 0; index < count; index++)
        {
            var entry = data[(8 + index * EntrySize)..];
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var size = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((long)offset + size > data.Length)
                throw new PublishException($"{name}: slice {index} runs past the end of the file");
            slices.Add(new Slice(BinaryPrimitives.ReadInt32BigEndian(entry), BinaryPrimitives.ReadInt32BigEndian(entry[4..]),
                BinaryPrimitives.ReadInt32BigEndian(entry[16..]), data.Slice((int)offset, (int)size).ToArray()));
        }
        return slices;
    }

    /// <summary>Lays the slices out again, each at the alignment it asks for, as the header then says.</summary>
    public static byte[] Write(IReadOnlyList<Slice> slices)
    {
        var offsets = new long[slices.Count];
        var end = 8L + slices.Count * EntrySize;
        for (var index = 0; index < slices.Count; index++)
        {
            var alignment = 1L << slices[index].Alignment;
            offsets[index] = (end + alignment - 1) / alignment * alignment;
            end = offsets[index] + slices[index].Image.Length;
        }
        var data = new byte[end];
        BinaryPrimitives.WriteUInt32BigEndian(data, Magic);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), slices.Count);
        for (var index = 0; index < slices.Count; index++)
        {
            var entry = data.AsSpan(8 + index * EntrySize);
            var slice = slices[index];
            BinaryPrimitives.WriteInt32BigEndian(entry, slice.Cpu);
            BinaryPrimitives.WriteInt32BigEndian(entry[4..], slice.Subtype);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)offsets[index]);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slice.Image.Length);
            BinaryPrimitives.WriteInt32BigEndian(entry[16..], slice.Alignment);
            slice.Image.CopyTo(data, offsets[index]);
        }
        return data;
    }
}
