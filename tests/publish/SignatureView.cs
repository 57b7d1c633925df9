/*
 * Parses a signed thin Mach-O image in its constructor and keeps the signature's fields for tests
 * to compare. It walks the load commands to find the signature, splits that into blobs by slot,
 * then reads the code directory from slot 0. Each stage needs the one before it. Load commands are
 * little-endian, but everything inside the signature is big-endian.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sunvarrow.Tests.Publish;

/// <summary>Reads back a signed Mach-O file as the loader finds its signature: from the load commands, not the signer.</summary>
public sealed class SignatureView
{
    public SignatureView(byte[] file)
    {
        var count = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16));
        // A 64-bit Mach-O header is 32 bytes long, and the load commands follow it.
        var at = 32;
        for (var index = 0; index < count; index++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            // 0x1D is the code signature command; it holds the signature's offset and size in the
            // file.
            if (command == 0x1D)
                (Offset, Size) = (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 8)),
                    BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 12)));
            if (command == 0x19 && Encoding.ASCII.GetString(file, at + 8, 10) == "__LINKEDIT")
                LinkEditEnd = (long)(BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 40))
                    + BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 48)));
            // Each command gives its own length at byte 4, so unknown ones are stepped over.
            at += BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
        }
        // Without a signature command Offset stays 0, and the check below then fails on the file's
        // own magic number.
        var blob = file.AsSpan(Offset);
        Assert.Equal(0xFADE0CC0, BinaryPrimitives.ReadUInt32BigEndian(blob));
        var blobs = BinaryPrimitives.ReadInt32BigEndian(blob[8..]);
        for (var index = 0; index < blobs; index++)
        {
            // Index entries are 8 bytes each from byte 12: a slot type, then an offset counted
            // from the start of the signature, not of the file.
            var slot = BinaryPrimitives.ReadUInt32BigEndian(blob[(12 + 8 * index)..]);
            var start = BinaryPrimitives.ReadInt32BigEndian(blob[(16 + 8 * index)..]);
            // The length includes the blob's 8-byte header, so the copy is the whole blob, as its
            // hash needs.
            var length = BinaryPrimitives.ReadInt32BigEndian(blob[(start + 4)..]);
            Blobs[slot] = blob.Slice(start, length).ToArray();
        }
        var directory = Directory;
        HashOffset = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(16));
        var identifier = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(20));
        // The identifier ends at a zero byte, which is left out.
        Identifier = Encoding.UTF8.GetString(directory, identifier, Array.IndexOf(directory, (byte)0, identifier) - identifier);
        SpecialSlots = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(24));
        CodeSlots = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(28));
        CodeLimit = BinaryPrimitives.ReadInt32BigEndian(directory.AsSpan(32));
        Flags = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(12));
        ExecutableSegmentFlags = BinaryPrimitives.ReadUInt64BigEndian(directory.AsSpan(80));
    }

    public int Offset { get; }
    public int Size { get; }
    /// <summary>
    /// Where __LINKEDIT ends in the file, or 0 if there is no such segment.
    /// </summary>
    public long LinkEditEnd { get; }
    public Dictionary<uint, byte[]> Blobs { get; } = [];
    public byte[] Directory => Blobs[0];
    public string Identifier { get; }
    /// <summary>
    /// Where page 0's hash starts in the directory. Special slots lie before it, so slot -1 is read
    /// at HashOffset - 32.
    /// </summary>
    public int HashOffset { get; }
    public int SpecialSlots { get; }
    public int CodeSlots { get; }
    public int CodeLimit { get; }
    public uint Flags { get; }
    public ulong ExecutableSegmentFlags { get; }

    /// <summary>The hash in a slot: 0 and up for the pages, -1 and down for the special slots.</summary>
    public byte[] Slot(int slot) => Directory.AsSpan(HashOffset + slot * 32, 32).ToArray();
}
