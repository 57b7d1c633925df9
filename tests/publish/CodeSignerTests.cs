/*
 * Signs Mach-O fixtures with CodeSigner and checks the result by parsing it with SignatureView and
 * hashing the bytes again. The tests go from a lone library to a program with bound files, then a
 * universal file, and end with input that must be refused. The fixtures come from fixed seeds, so
 * whole images can be compared byte for byte.
 */
using System.Security.Cryptography;
using Sunvarrow.Publish;
using Sunvarrow.Publish.Signing;

namespace Sunvarrow.Tests.Publish;

/// <summary>Ad-hoc signatures, checked by hashing the signed file again as the system does.</summary>
public sealed class CodeSignerTests
{
    [Fact]
    public void A_signature_hashes_every_page_up_to_itself_and_ends_the_file_and_its_last_segment()
    {
        var signed = CodeSigner.Sign(MachOFixture.Make(), new CodeIdentity("libFixture"), "fixture").Image;
        var view = new SignatureView(signed);

        Assert.Equal(signed.Length, view.Offset + view.Size);
        Assert.Equal(signed.Length, view.LinkEditEnd);
        // The fixture is 0x4234 bytes long, no multiple of 16, so a signature put straight at its
        // end would fail here.
        Assert.Equal(0, view.Offset % 16);
        Assert.Equal(view.Offset, view.CodeLimit);
        // Rounds up to whole pages: a limit of 16960 gives (16960 + 4095) / 4096 = 5 slots.
        Assert.Equal((view.CodeLimit + 4095) / 4096, view.CodeSlots);
        for (var page = 0; page < view.CodeSlots; page++)
        {
            // The last page is hashed only up to the code limit, without padding: 16960 - 4 * 4096
            // = 576 bytes.
            var length = Math.Min(4096, view.CodeLimit - page * 4096);
            Assert.Equal(SHA256.HashData(signed.AsSpan(page * 4096, length)), view.Slot(page));
        }
        Assert.Equal("libFixture", view.Identifier);
        // 0x2 is the ad-hoc flag.
        Assert.Equal(0x2u, view.Flags);
        Assert.Equal(0ul, view.ExecutableSegmentFlags);
        Assert.Equal(CodeSigner.EmptyRequirements(), view.Blobs[2]);
        Assert.Equal(SHA256.HashData(CodeSigner.EmptyRequirements()), view.Slot(-2));
        // With no Info.plist given, its slot is still there but holds zeros.
        Assert.Equal(new byte[32], view.Slot(-1));
        // Slot 0x10000 is for the certificate signature; 8 bytes are just a blob's magic and
        // length, with nothing inside.
        Assert.Equal(8, view.Blobs[0x10000].Length);
    }

    [Fact]
    public void A_programs_special_slots_bind_its_info_and_resources_and_signing_again_gives_the_same_bytes()
    {
        byte[] info = [1, 2, 3], resources = [4, 5, 6, 7];
        var identity = new CodeIdentity("org.example.game", info, resources);
        var first = CodeSigner.Sign(MachOFixture.Make(fileType: 2), identity, "fixture");
        var view = new SignatureView(first.Image);

        // Slots run down from -1 without gaps, so binding resources at -3 makes three.
        Assert.Equal(3, view.SpecialSlots);
        Assert.Equal(SHA256.HashData(info), view.Slot(-1));
        Assert.Equal(SHA256.HashData(resources), view.Slot(-3));
        Assert.Equal(1ul, view.ExecutableSegmentFlags);
        Assert.Equal(SHA256.HashData(view.Directory)[..20], first.CdHash);
        // Signing a signed image must replace the old signature; adding a second one would change
        // the bytes.
        Assert.Equal(first.Image, CodeSigner.Sign(first.Image, identity, "fixture").Image);
        // Info.plist's hash lies inside the code directory, so changing it changes the cdhash too.
        Assert.NotEqual(first.CdHash, CodeSigner.Sign(first.Image, identity with { InfoPlist = [9] }, "fixture").CdHash);
    }

    [Fact]
    public void Each_slice_of_a_universal_file_is_signed_at_an_offset_its_alignment_allows()
    {
        var arm = MachOFixture.Make(cpu: 0x100000C, seed: 2);
        var intel = MachOFixture.Make(cpu: 0x1000007, seed: 3);
        var universal = UniversalFile.Write([new(0x1000007, 3, 12, intel), new(0x100000C, 0, 14, arm)]);

        var slices = UniversalFile.Read(CodeSigner.SignAny(universal, new CodeIdentity("libFixture"), "fixture"), "fixture");

        Assert.Equal([0x1000007, 0x100000C], slices.Select(slice => slice.Cpu));
        // The last argument differs from the one above, yet the bytes must match: it names the
        // file in errors and is not signed.
        Assert.Equal(CodeSigner.Sign(intel, new CodeIdentity("libFixture"), "x").Image, slices[0].Image);
        Assert.Equal(CodeSigner.Sign(arm, new CodeIdentity("libFixture"), "x").Image, slices[1].Image);
    }

    [Fact]
    public void A_file_that_cannot_take_a_signature_is_refused_by_name()
    {
        var crowded = MachOFixture.Make();
        // The header and both segment commands end at 32 + 152 + 72 = 256, so this byte lies in
        // the room the signature's load command needs.
        crowded[32 + 152 + 72 + 3] = 0xFF;
        // Sixteen bytes after __LINKEDIT mean that the segment no longer ends the file.
        var trailing = MachOFixture.Make().Concat(new byte[16]).ToArray();

        Assert.Contains("crowded", Assert.Throws<PublishException>(() =>
            CodeSigner.Sign(crowded, new CodeIdentity("x"), "crowded")).Message);
        Assert.Contains("trailing", Assert.Throws<PublishException>(() =>
            CodeSigner.Sign(trailing, new CodeIdentity("x"), "trailing")).Message);
        // The zeros make the text longer than a Mach-O header, so it is refused for its content
        // and not for being short.
        Assert.Contains("text", Assert.Throws<PublishException>(() =>
            CodeSigner.Sign("not code"u8.ToArray().Concat(new byte[64]).ToArray(), new CodeIdentity("x"), "text")).Message);
    }
}
