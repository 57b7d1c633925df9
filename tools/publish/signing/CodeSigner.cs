/*
 * Builds ad-hoc signatures in memory; callers write the result to disk. Sign finds its way with
 * MachOImage, makes sure a signature can end the file, works out every size, patches the load
 * commands, and only then hashes the pages, since the load commands lie in hashed pages
 * themselves. The code directory with those hashes goes into the super blob behind the code, and
 * its own hash becomes the code hash that BundleSealer records. SignAny does the same for each
 * slice of a universal file. The array passed in is not changed.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Sunvarrow.Publish.Signing;

/// <summary>
/// Signs a Mach-O file ad hoc: a code directory with the SHA-256 of every 4 KB page up to the signature, an empty set of
/// requirements and an empty signature blob, in one super blob at the end of __LINKEDIT. Any signature the file had
/// goes first, so signing again gives the same bytes. A SHA-256 directory alone is what the system reads from macOS
/// 10.11.4 on, well below the least system the app asks for.
/// </summary>
public static class CodeSigner
{
    /// <summary>
    /// The directory stores the shift and not the size, so both come from this one number: 1
    /// &lt;&lt; 12 is 4096.
    /// </summary>
    public const int PageShift = 12;
    public const int PageSize = 1 << PageShift;
    public const int HashSize = 32;
    const uint SuperBlobMagic = 0xFADE0CC0;
    const uint CodeDirectoryMagic = 0xFADE0C02;
    const uint RequirementsMagic = 0xFADE0C01;
    const uint SignatureBlobMagic = 0xFADE0B01;
    const uint DirectoryVersion = 0x20400;
    /// <summary>
    /// The fixed fields end with the eight bytes at offset 80, and the identifier follows at 88.
    /// </summary>
    const int DirectoryHeaderSize = 88;
    const uint AdHoc = 0x2;
    const byte Sha256Type = 2;
    const ulong MainBinarySegment = 0x1;
    /// <summary>
    /// These number the blobs in the super blob's index; the code directory has slot 0.
    /// </summary>
    const int RequirementsSlot = 2, SignatureSlot = 0x10000;
    const int BlobCount = 3;

    /// <summary>The requirements an ad-hoc signature carries: none, as an empty set.</summary>
    public static byte[] EmptyRequirements()
    {
        // Magic, length and a count of requirements, which stays 0 from the new array.
        var blob = new byte[12];
        BinaryPrimitives.WriteUInt32BigEndian(blob, RequirementsMagic);
        BinaryPrimitives.WriteUInt32BigEndian(blob.AsSpan(4), 12);
        return blob;
    }

    /// <summary>Signs every slice of a universal file, or a thin file, as the same code.</summary>
    public static byte[] SignAny(byte[] file, CodeIdentity identity, string name)
    {
        if (!UniversalFile.IsUniversal(file))
            return Sign(file, identity, name).Image;
        // Each slice needs a signature of its own, as the hashes cover its own bytes and offsets
        // within it.
        var slices = UniversalFile.Read(file, name)
            .Select(slice => slice with { Image = Sign(slice.Image, identity, name).Image }).ToList();
        return UniversalFile.Write(slices);
    }

    /// <summary>
    /// Takes a thin file only; SignAny splits universal ones first. The name serves only the error
    /// messages.
    /// </summary>
    public static SignedCode Sign(byte[] file, CodeIdentity identity, string name)
    {
        var image = MachOImage.Read(file, name);
        var linkEditEnd = image.LinkEditOffset + image.LinkEditSize;
        long codeEnd;
        byte[] data;
        if (image.SignatureCommandAt >= 0)
        {
            // Everything from the old signature's offset on is dropped, so nothing else may follow
            // it, and __LINKEDIT must end there too.
            if (image.SignatureOffset + image.SignatureSize != file.Length || linkEditEnd != file.Length)
                throw new PublishException($"{name}: its signature is not the last thing in the file");
            codeEnd = image.SignatureOffset;
            data = file;
        }
        else
        {
            if (linkEditEnd != file.Length)
                throw new PublishException($"{name}: __LINKEDIT does not end the file, so a signature has no place");
            // The new command takes 16 bytes. With 4000 bytes of commands, 32 + 4000 + 16 = 4048
            // fits before a first section at 4096.
            if (MachOImage.HeaderSize + image.CommandsSize + 16 > image.FirstSectionOffset)
                throw new PublishException($"{name}: no room for one more load command before the first section");
            data = (byte[])file.Clone();
            AddSignatureCommand(data, image, name);
            // Read again, because only the changed copy has a signature command, whose offset is
            // needed below.
            image = MachOImage.Read(data, name);
            codeEnd = file.Length;
        }

        // The signature starts 16-aligned; the padding before it is hashed with the code.
        var codeLimit = (codeEnd + 15) / 16 * 16;
        var identifier = Encoding.UTF8.GetBytes(identity.Identifier + "\0");
        // Slots up to the highest one used must exist. Without resources there are two, and the
        // Info.plist slot stays zero when there is no Info.plist.
        var specialSlots = identity.Resources != null ? 3 : 2;
        // Rounds up to whole pages: a limit of 10000 gives 3 slots, the last for the remaining
        // 1808 bytes.
        var codeSlots = (int)((codeLimit + PageSize - 1) / PageSize);
        var directorySize = DirectoryHeaderSize + identifier.Length + (specialSlots + codeSlots) * HashSize;
        var requirements = EmptyRequirements();
        var blobsStart = 12 + BlobCount * 8;
        // The last 8 bytes are the empty signature. For libfoo with 3 pages the directory is 88 +
        // 7 + 5 * 32 = 255 bytes, so this is 36 + 255 + 12 + 8 = 311, and the room reserved rounds
        // up to 320.
        var superSize = blobsStart + directorySize + requirements.Length + 8;
        var signatureSize = (superSize + 15) / 16 * 16;

        var signed = new byte[codeLimit + signatureSize];
        data.AsSpan(0, (int)codeEnd).CopyTo(signed);
        var at = image.SignatureCommandAt;
        // The offset and size of the signature have to be in place before the pages are hashed; a
        // later change would make the hash of their page wrong.
        BinaryPrimitives.WriteUInt32LittleEndian(signed.AsSpan(at + 8), (uint)codeLimit);
        BinaryPrimitives.WriteUInt32LittleEndian(signed.AsSpan(at + 12), (uint)signatureSize);
        // __LINKEDIT must reach the new end of the file. Its size in memory is rounded up to the
        // segment alignment: 20000 bytes take 32768 with 16 KB pages.
        var linkEditSize = codeLimit + signatureSize - image.LinkEditOffset;
        var linkEditMemory = (linkEditSize + image.SegmentAlignment - 1) / image.SegmentAlignment * image.SegmentAlignment;
        BinaryPrimitives.WriteUInt64LittleEndian(signed.AsSpan(image.LinkEditCommand + 32), (ulong)linkEditMemory);
        BinaryPrimitives.WriteUInt64LittleEndian(signed.AsSpan(image.LinkEditCommand + 48), (ulong)linkEditSize);

        var directory = new byte[directorySize];
        var header = directory.AsSpan();
        // Points at the hash of page 0, with the special slots just before it: 88 + 7 + 2 * 32 =
        // 159 in the example above.
        var hashOffset = DirectoryHeaderSize + identifier.Length + specialSlots * HashSize;
        BinaryPrimitives.WriteUInt32BigEndian(header, CodeDirectoryMagic);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)directorySize);
        BinaryPrimitives.WriteUInt32BigEndian(header[8..], DirectoryVersion);
        BinaryPrimitives.WriteUInt32BigEndian(header[12..], AdHoc);
        BinaryPrimitives.WriteUInt32BigEndian(header[16..], (uint)hashOffset);
        BinaryPrimitives.WriteUInt32BigEndian(header[20..], DirectoryHeaderSize);
        BinaryPrimitives.WriteUInt32BigEndian(header[24..], (uint)specialSlots);
        BinaryPrimitives.WriteUInt32BigEndian(header[28..], (uint)codeSlots);
        BinaryPrimitives.WriteUInt32BigEndian(header[32..], (uint)codeLimit);
        header[36] = HashSize;
        header[37] = Sha256Type;
        header[39] = PageShift;
        // Where the __TEXT segment lies in the file and how long it is, then a flag that marks a
        // main program and stays 0 for libraries.
        BinaryPrimitives.WriteUInt64BigEndian(header[64..], (ulong)image.TextOffset);
        BinaryPrimitives.WriteUInt64BigEndian(header[72..], (ulong)image.TextSize);
        BinaryPrimitives.WriteUInt64BigEndian(header[80..], image.IsMainProgram ? MainBinarySegment : 0);
        identifier.CopyTo(directory, DirectoryHeaderSize);

        // Special slots count down from the code's hashes: -1 Info.plist, -2 the requirements, -3 the resources.
        if (identity.InfoPlist != null)
            SHA256.HashData(identity.InfoPlist).CopyTo(directory, hashOffset - 1 * HashSize);
        // Hashes the same bytes that are stored in the super blob below, so the two must stay one
        // array.
        SHA256.HashData(requirements).CopyTo(directory, hashOffset - 2 * HashSize);
        if (identity.Resources != null)
            SHA256.HashData(identity.Resources).CopyTo(directory, hashOffset - 3 * HashSize);
        for (var page = 0; page < codeSlots; page++)
        {
            var start = (long)page * PageSize;
            // The last page is hashed only up to the code limit, not filled out to 4096 bytes.
            var length = (int)Math.Min(PageSize, codeLimit - start);
            SHA256.HashData(signed.AsSpan((int)start, length), directory.AsSpan(hashOffset + page * HashSize));
        }

        // The signature's own fields are big-endian, unlike the little-endian load commands.
        var blob = signed.AsSpan((int)codeLimit);
        BinaryPrimitives.WriteUInt32BigEndian(blob, SuperBlobMagic);
        BinaryPrimitives.WriteUInt32BigEndian(blob[4..], (uint)superSize);
        BinaryPrimitives.WriteUInt32BigEndian(blob[8..], BlobCount);
        var offset = blobsStart;
        (int Slot, byte[] Content)[] blobs = [(0, directory), (RequirementsSlot, requirements), (SignatureSlot, EmptySignature())];
        // Offsets count from the start of the super blob: 36, 291 and 303 in the example, ending
        // at 311, which is superSize.
        for (var index = 0; index < blobs.Length; index++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(blob[(12 + 8 * index)..], (uint)blobs[index].Slot);
            BinaryPrimitives.WriteUInt32BigEndian(blob[(16 + 8 * index)..], (uint)offset);
            blobs[index].Content.CopyTo(blob[offset..]);
            offset += blobs[index].Content.Length;
        }
        // The code hash is the directory's SHA-256 cut to 20 bytes. As the directory holds all the
        // other hashes, it changes with any page, the identifier or a bound file.
        return new SignedCode(signed, SHA256.HashData(directory)[..20]);
    }

    static byte[] EmptySignature()
    {
        // Only a magic and its own length of 8: an ad-hoc signature has no certificate to hold.
        var blob = new byte[8];
        BinaryPrimitives.WriteUInt32BigEndian(blob, SignatureBlobMagic);
        BinaryPrimitives.WriteUInt32BigEndian(blob.AsSpan(4), 8);
        return blob;
    }

    /// <summary>Appends an empty LC_CODE_SIGNATURE after the last load command; Sign fills in where and how long.</summary>
    static void AddSignatureCommand(byte[] data, MachOImage image, string name)
    {
        var at = MachOImage.HeaderSize + image.CommandsSize;
        // Sign has checked that these 16 bytes lie before the first section; anything but zeros
        // there may be data in use, so it is not overwritten.
        if (data.AsSpan(at, 16).ContainsAnyExcept((byte)0))
            throw new PublishException($"{name}: the room after its load commands is not empty");
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(at), MachOImage.SignatureCommand);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(at + 4), 16);
        // The header's count and total size must take in the new command, or Read would stop
        // before it.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), image.CommandCount + 1);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(20), image.CommandsSize + 16);
    }
}
