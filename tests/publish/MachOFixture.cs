/*
 * Writes just enough of a Mach-O file for the signing tests to work on. Make fills the file with
 * seeded random bytes, clears the rest of the first page after the header, and writes the header
 * and two segment commands over it, using Segment for the part both commands share. The same
 * arguments give the same bytes, which tests that compare whole images rely on.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sunvarrow.Tests.Publish;

/// <summary>
/// A small unsigned 64-bit Mach-O file: __TEXT with one section a page in, then __LINKEDIT ending the file, with
/// room after the load commands for one more. The bytes are made from a seed, so each fixture differs.
/// </summary>
public static class MachOFixture
{
    public const int TextSize = 0x3000;
    /// <summary>
    /// Not a multiple of 16 or of a page, so a signer has to pad, and the last page is a short one.
    /// </summary>
    public const int LinkEditSize = 0x1234;

    public static byte[] Make(uint fileType = 6, int cpu = 0x100000C, int seed = 1)
    {
        var data = new byte[TextSize + LinkEditSize];
        new Random(seed).NextBytes(data);
        // Clearing must come after the random fill and before the commands are written: fields
        // left unset below, and the room after the commands, have to be zero.
        var commands = data.AsSpan(32, 0x1000 - 32);
        commands.Clear();
        var header = data.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(header, 0xFEEDFACF);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], cpu);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], fileType);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 2);
        // 152 is a segment command of 72 bytes with one section of 80; the other segment has none.
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], 152 + 72);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], 0);

        var text = data.AsSpan(32);
        Segment(text, "__TEXT", 0, TextSize, sections: 1);
        var section = text[72..];
        Encoding.ASCII.GetBytes("__text").CopyTo(section);
        Encoding.ASCII.GetBytes("__TEXT").CopyTo(section[16..]);
        // The section starts at 0x1000 and the commands end at 256, which leaves 3840 zero bytes
        // between them.
        BinaryPrimitives.WriteUInt64LittleEndian(section[32..], 0x1000);
        BinaryPrimitives.WriteUInt64LittleEndian(section[40..], TextSize - 0x1000);
        BinaryPrimitives.WriteUInt32LittleEndian(section[48..], 0x1000);
        BinaryPrimitives.WriteUInt32LittleEndian(section[64..], 0x80000400);
        Segment(data.AsSpan(32 + 152), "__LINKEDIT", TextSize, LinkEditSize, sections: 0);
        return data;
    }

    static void Segment(Span<byte> command, string name, long offset, long size, int sections)
    {
        // 0x19 is a 64-bit segment command. Its size includes the section headers, since readers
        // step by it to the next command.
        BinaryPrimitives.WriteUInt32LittleEndian(command, 0x19);
        BinaryPrimitives.WriteInt32LittleEndian(command[4..], 72 + 80 * sections);
        Encoding.ASCII.GetBytes(name).CopyTo(command[8..]);
        // Address and file offset are the same, as are the sizes in memory and in the file.
        BinaryPrimitives.WriteUInt64LittleEndian(command[24..], (ulong)offset);
        BinaryPrimitives.WriteUInt64LittleEndian(command[32..], (ulong)size);
        BinaryPrimitives.WriteUInt64LittleEndian(command[40..], (ulong)offset);
        BinaryPrimitives.WriteUInt64LittleEndian(command[48..], (ulong)size);
        BinaryPrimitives.WriteInt32LittleEndian(command[64..], sections);
    }
}
