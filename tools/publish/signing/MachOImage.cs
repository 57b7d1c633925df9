/*
 * Reads the header and load commands of a thin 64-bit Mach-O file into a fixed set of offsets and
 * sizes, without keeping the bytes. Read makes one pass over the commands, checking each size
 * before using what lies inside, and picks out __TEXT, __LINKEDIT, the signature command and the
 * lowest section offset. CodeSigner patches the file at these places, so an image describes only
 * the bytes it was read from and has to be read again once the load commands change.
 */
using System.Buffers.Binary;

namespace Sunvarrow.Publish.Signing;

/// <summary>
/// Where a 64-bit Mach-O file keeps what its signature depends on: the code segment, the last segment (which the
/// signature ends), the load command that points at the signature, and how much room is left for load commands.
/// </summary>
public sealed class MachOImage
{
    /// <summary>
    /// Compared after a little-endian read, so 32-bit, big-endian and universal files do not match.
    /// </summary>
    public const uint Magic64 = 0xFEEDFACF;
    public const uint ExecutableType = 2;
    public const uint SegmentCommand = 0x19;
    public const uint SignatureCommand = 0x1D;
    public const int HeaderSize = 32;
    public const int CpuX64 = 0x1000007;
    public const int CpuArm64 = 0x100000C;

    /// <summary>
    /// Only Read makes an image, so each one has passed its checks and has a __LINKEDIT segment.
    /// </summary>
    MachOImage() { }

    public int Cpu { get; private init; }
    public uint FileType { get; private init; }
    public int CommandCount { get; private init; }
    /// <summary>
    /// The bytes of all load commands together, without the 32 bytes of the header before them.
    /// </summary>
    public int CommandsSize { get; private init; }
    /// <summary>The file offset of __LINKEDIT's load command, whose sizes grow with the signature.</summary>
    public int LinkEditCommand { get; private init; }
    /// <summary>
    /// Offsets count from the start of the data given to Read; for a slice, that is the slice and
    /// not the universal file.
    /// </summary>
    public long LinkEditOffset { get; private init; }
    public long LinkEditSize { get; private init; }
    public long TextOffset { get; private init; }
    public long TextSize { get; private init; }
    /// <summary>The file offset of the signature's load command, or -1 when the file has none.</summary>
    public int SignatureCommandAt { get; private init; }
    /// <summary>
    /// Stays 0 without a signature; SignatureCommandAt is what tells whether there is one.
    /// </summary>
    public long SignatureOffset { get; private init; }
    public long SignatureSize { get; private init; }
    /// <summary>Where the first section's bytes start: the load commands may grow up to there.</summary>
    public long FirstSectionOffset { get; private init; }

    /// <summary>
    /// CodeSigner marks the signature of such a file as that of a main program.
    /// </summary>
    public bool IsMainProgram => FileType == ExecutableType;

    /// <summary>The segment size the system maps for this processor: 16 KB pages on Apple silicon, 4 KB on Intel.</summary>
    public long SegmentAlignment => Cpu == CpuArm64 ? 0x4000 : 0x1000;

    /// <summary>
    /// Looks at the length and the magic only; the load commands are checked in Read.
    /// </summary>
    public static bool IsThin(ReadOnlySpan<byte> data) =>
        data.Length >= HeaderSize && BinaryPrimitives.ReadUInt32LittleEndian(data) == Magic64;

    public static MachOImage Read(ReadOnlySpan<byte> data, string name)
    {
        if (!IsThin(data))
            throw new PublishException($"{name}: not a 64-bit Mach-O file");
        var count = BinaryPrimitives.ReadInt32LittleEndian(data[16..]);
        var size = BinaryPrimitives.ReadInt32LittleEndian(data[20..]);
        // Added as long, so that a huge size cannot overflow and slip past the check.
        if (HeaderSize + (long)size > data.Length)
            throw new PublishException($"{name}: its load commands run past the end of the file");
        int linkEdit = -1, signature = -1;
        long linkEditOffset = 0, linkEditSize = 0, textOffset = 0, textSize = 0, signatureOffset = 0, signatureSize = 0;
        // Starts at the end of the file, which remains the answer when no section has bytes in it.
        long firstSection = data.Length;
        var at = HeaderSize;
        for (var index = 0; index < count; index++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);
            var commandSize = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 4)..]);
            // A command holds at least its type and size, 8 bytes. A size of 0 would leave the
            // loop on the same command, and one past the end would read into other data.
            if (commandSize < 8 || at + commandSize > HeaderSize + size)
                throw new PublishException($"{name}: load command {index} has a broken size");
            if (command == SegmentCommand)
            {
                // A segment command is 72 bytes and 80 more for each section, so two sections need
                // 232. The loop over the sections below relies on this check.
                if (commandSize < 72 || commandSize < 72 + 80L * BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 64)..]))
                    throw new PublishException($"{name}: segment command {index} is shorter than its sections");
                // The name is a field of 16 bytes, filled up with NULs when shorter.
                var segment = System.Text.Encoding.ASCII.GetString(data.Slice(at + 8, 16)).TrimEnd('\0');
                var fileOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(data[(at + 40)..]);
                var fileSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(data[(at + 48)..]);
                if (segment == "__LINKEDIT")
                    (linkEdit, linkEditOffset, linkEditSize) = (at, fileOffset, fileSize);
                else if (segment == "__TEXT")
                    (textOffset, textSize) = (fileOffset, fileSize);
                var sections = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 64)..]);
                for (var section = 0; section < sections; section++)
                {
                    var header = at + 72 + 80 * section;
                    var flags = BinaryPrimitives.ReadUInt32LittleEndian(data[(header + 64)..]);
                    var offset = BinaryPrimitives.ReadUInt32LittleEndian(data[(header + 48)..]);
                    // The low byte of the flags is the section's type. These three are zero-filled
                    // in memory and have no bytes in the file, so their offset says nothing about
                    // the room for load commands.
                    var isZeroFill = (flags & 0xFF) is 0x1 or 0xC or 0x12;
                    if (!isZeroFill && offset != 0)
                        firstSection = Math.Min(firstSection, offset);
                }
            }
            else if (command == SignatureCommand)
            {
                signature = at;
                signatureOffset = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 8)..]);
                signatureSize = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 12)..]);
            }
            // Commands follow one another without gaps, so the size checked above leads to the
            // next.
            at += commandSize;
        }
        // A missing signature is allowed, since Sign can add its command, but there must be a
        // __LINKEDIT to extend over it.
        if (linkEdit < 0)
            throw new PublishException($"{name}: has no __LINKEDIT segment to hold a signature");
        return new MachOImage
        {
            Cpu = BinaryPrimitives.ReadInt32LittleEndian(data[4..]),
            FileType = BinaryPrimitives.ReadUInt32LittleEndian(data[12..]),
            CommandCount = count,
            CommandsSize = size,
            LinkEditCommand = linkEdit,
            LinkEditOffset = linkEditOffset,
            LinkEditSize = linkEditSize,
            TextOffset = textOffset,
            TextSize = textSize,
            SignatureCommandAt = signature,
            SignatureOffset = signatureOffset,
            SignatureSize = signatureSize,
            FirstSectionOffset = firstSection,
        };
    }
}
