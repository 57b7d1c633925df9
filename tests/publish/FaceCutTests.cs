/*
 * Cuts the game's Korean typeface down to the characters of a text and compares the cut with the
 * whole face. Cut and Outlines prepare the fonts; the tests then look at the drawn glyphs, the
 * composite parts, the names, the checksums and the character map. The source font is read once
 * and shared by the tests. The last test covers the step before a cut: reading the texts of one
 * language and naming characters the face lacks.
 */
using System.Buffers.Binary;
using Sunvarrow.Publish;
using SkiaSharp;

namespace Sunvarrow.Tests.Publish;

public class FaceCutTests
{
    const string Family = "Sunvarrow Hangul";

    /// <summary>
    /// Static fields are set in the order they are written, so Root, SourcePath and Source must
    /// stay in this order.
    /// </summary>
    static readonly string Root = Path.GetDirectoryName(AssetStore.LocateFolder())!;
    static readonly string SourcePath = Path.Combine(Root, "src", "engine", "text", "NanumSquareRoundB.ttf");
    static readonly FontFile Source = FontFile.Read(File.ReadAllBytes(SourcePath), SourcePath);

    [Fact]
    public void A_cut_draws_and_measures_its_characters_as_the_whole_face_does_and_holds_no_others()
    {
        const string Line = "찻물이 끓고 있어요, 42번째 줄!";
        var bytes = Cut(Line).Write();

        using var whole = SKTypeface.FromFile(SourcePath);
        using var cut = SKTypeface.FromData(SKData.CreateCopy(bytes));
        Assert.NotNull(cut);
        Assert.Equal(Family, cut.FamilyName);
        using var wholeFont = new SKFont(whole, 64);
        using var cutFont = new SKFont(cut, 64);
        Assert.Equal(wholeFont.MeasureText(Line), cutFont.MeasureText(Line), 3);
        // Distinct works on UTF-16 units, so Line may hold only characters of the basic plane.
        foreach (var character in Line.Distinct())
        {
            using var wholePath = wholeFont.GetGlyphPath(wholeFont.GetGlyph(character));
            // A glyph's number may differ between the two fonts, so each is asked for its own
            // before the outlines are compared.
            using var cutPath = cutFont.GetGlyphPath(cutFont.GetGlyph(character));
            Assert.Equal(wholePath.ToSvgPathData(), cutPath.ToSvgPathData());
        }
        // Glyph 0 is the one for missing characters; none of these four occurs in Line.
        Assert.All("한국A7", character => Assert.Equal(0, cutFont.GetGlyph(character)));
    }

    [Fact]
    public void A_composite_glyph_keeps_its_parts()
    {
        var characters = CharacterMap.Read(Source.Table("cmap", SourcePath), SourcePath);
        var outlines = Outlines(Source);
        // Guards the test itself: if the source glyph had no components, the checks below would
        // prove nothing.
        Assert.NotEmpty(outlines.Components(characters['한']));

        var cut = Cut("한");
        var cutOutlines = Outlines(cut);
        var glyph = CharacterMap.Read(cut.Table("cmap", "cut"), "cut")['한'];
        // The cut holds glyph 0, the character and the parts they reach, and nothing else.
        Assert.Equal(outlines.WithComponents([0, characters['한']]).Count, cutOutlines.Count);
        // Components refer to glyphs by number, so they must point into the cut's own range; 0
        // would draw the missing glyph as a part.
        Assert.All(cutOutlines.Components(glyph), part => Assert.InRange(part.Glyph, 1, cutOutlines.Count - 1));
    }

    [Fact]
    public void A_cut_is_renamed_and_keeps_the_copyright_and_licence()
    {
        var names = FaceNames.Read(Cut("한").Table("name", "cut"), "cut");
        // The name ids for family, unique id, full name, PostScript name, and typographic family
        // and subfamily.
        ushort[] renamed = [1, 3, 4, 6, 16, 17];
        Assert.All(names.Where(name => renamed.Contains(name.Id)),
            name => Assert.DoesNotContain("Nanum", name.Text, StringComparison.OrdinalIgnoreCase));
        Assert.Equal("Sunvarrow Hangul Bold", FaceNames.English(names, 4));
        var original = FaceNames.Read(Source.Table("name", SourcePath), SourcePath);
        foreach (ushort kept in new ushort[] { 0, 7, 13, 14 })
            Assert.Equal(FaceNames.English(original, kept), FaceNames.English(names, kept));
        Assert.Contains("NAVER", FaceNames.English(names, 0));
    }

    [Fact]
    public void Every_table_and_the_whole_file_have_sound_checksums()
    {
        var bytes = Cut("바른홀드").Write();
        var count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        // The table directory starts at byte 12, with 16 bytes an entry: tag, checksum, offset,
        // length.
        for (var entry = 12; entry < 12 + 16 * count; entry += 16)
        {
            var (offset, length) = (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(entry + 8)),
                BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(entry + 12)));
            var data = bytes.AsSpan(offset, length).ToArray();
            // The head table holds the whole file's checksum adjustment at byte 8, which counts as
            // zero in the table's own sum. Only the copy is cleared, since the sum over the whole
            // file below needs the real value.
            if (System.Text.Encoding.ASCII.GetString(bytes, entry, 4) == "head")
                BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 0);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(entry + 4)), FontFile.Checksum(data));
        }
        // The adjustment is chosen so that a sound font file sums to this constant.
        Assert.Equal(0xB1B0AFBAu, FontFile.Checksum(bytes));
        // Substitution rules refer to glyphs by number, and those numbers would be wrong in a cut.
        Assert.DoesNotContain("GSUB", FontFile.Read(bytes, "cut").Tags);
    }

    [Fact]
    public void A_character_map_reads_back_as_written_in_and_beyond_the_basic_plane()
    {
        // Mixes runs where character and glyph rise together, as 0 to 2, with neighbours whose
        // glyphs fall, as A and B, and with characters above 0xFFFF, which a 16-bit subtable
        // cannot hold.
        var glyphs = new Dictionary<int, ushort>
        {
            [' '] = 1, ['0'] = 2, ['1'] = 3, ['2'] = 4, ['A'] = 9, ['B'] = 8, ['가'] = 40, ['각'] = 41, ['힣'] = 7,
            [0x1F41A] = 5, [0x1F41B] = 6, [0x20000] = 10,
        };
        var basic = glyphs.Where(pair => pair.Key <= 0xFFFF).ToDictionary();
        foreach (var map in new[] { glyphs, basic })
            Assert.Equal(map.OrderBy(pair => pair.Key),
                CharacterMap.Read(CharacterMap.Write(map), "map").OrderBy(pair => pair.Key));
    }

    [Fact]
    public void A_text_with_a_character_that_the_face_lacks_is_named_with_its_file_line_and_key()
    {
        var folder = Directory.CreateTempSubdirectory("terms").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "shell.tsv"),
                "key\tEnglish\tSpanish\tKorean\n# the shell\nShell/fine\tFine\tBien\t좋아요!\\n정말로\n\n" +
                "Shell/shell\tA shell\tUna concha\t조개 🐚\nShell/english_only\tOnly 🐚\n");
            var texts = LanguageTexts.Read(folder, "Korean");
            Assert.Equal(["Shell/fine", "Shell/shell"], texts.Select(text => text.Key));
            // The file holds a backslash and an n, which reading turns into a line break.
            Assert.Equal("좋아요!\n정말로", texts[0].Value);

            var shown = CharacterMap.Read(Source.Table("cmap", SourcePath), SourcePath).Keys.ToHashSet();
            var fault = Assert.Single(LanguageTexts.Uncovered(texts, shown));
            Assert.Equal($"{Path.Combine(folder, "shell.tsv")}:5: Shell/shell holds \"🐚\" (U+1F41A), which the face lacks",
                fault);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Runes rather than chars, so a character beyond the basic plane arrives as one code point and
    /// not as two surrogates.
    /// </summary>
    static FontFile Cut(string text) =>
        FaceSubset.Cut(Source, text.EnumerateRunes().Select(rune => rune.Value), new FaceNames(Family), SourcePath);

    /// <summary>
    /// The glyph count is at byte 4 of maxp. Byte 50 of head tells how loca stores its offsets: 1
    /// for 32-bit, 0 for halved 16-bit ones.
    /// </summary>
    static GlyphOutlines Outlines(FontFile font) => new(font.Table("glyf", "font"), font.Table("loca", "font"),
        BinaryPrimitives.ReadUInt16BigEndian(font.Table("maxp", "font").AsSpan(4)),
        BinaryPrimitives.ReadInt16BigEndian(font.Table("head", "font").AsSpan(50)) == 1, "font");
}
