/*
 * Builds a small app in a temporary folder, seals it with BundleSealer and checks what lands on
 * disk. The constructor lays the app out and Dispose deletes it, which xUnit does around each
 * test, so no test sees another's files. Seal changes files in place, so the tests read them back
 * only after it has run. Signatures are read through SignatureView, and the seal through Entries,
 * Value and Data, which walk its property list as plain XML.
 */
using System.Security.Cryptography;
using System.Xml.Linq;
using Sunvarrow.Publish;
using Sunvarrow.Publish.Signing;

namespace Sunvarrow.Tests.Publish;

/// <summary>Sealing a small app: its seal read back as a property list, and each hash made again from the files.</summary>
public sealed class BundleSealerTests : IDisposable
{
    /// <summary>
    /// The app sits one level inside a folder with a fresh GUID, and Dispose deletes that outer
    /// folder, so runs side by side cannot meet.
    /// </summary>
    readonly string _app = Path.Combine(Path.GetTempPath(), $"sealer-{Guid.NewGuid():N}", "Game.app");

    string Contents => Path.Combine(_app, "Contents");

    public BundleSealerTests()
    {
        Directory.CreateDirectory(Path.Combine(Contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(Contents, "Resources", "assets", "en.lproj"));
        File.WriteAllText(Path.Combine(Contents, "Info.plist"), """
            <?xml version="1.0" encoding="UTF-8"?>
            <plist version="1.0">
            <dict>
              <key>CFBundleExecutable</key>
              <string>Game</string>
              <key>CFBundleIdentifier</key>
              <string>org.example.game</string>
            </dict>
            </plist>
            """);
        // File type 2 is a main executable; the fixture's default, 6, is a dynamic library.
        File.WriteAllBytes(Path.Combine(Contents, "MacOS", "Game"), MachOFixture.Make(fileType: 2, seed: 4));
        // Two slices, Intel and then ARM, aligned to 2^12 and 2^14 bytes, give the sealer
        // something to thin.
        var library = UniversalFile.Write([new(0x1000007, 3, 12, MachOFixture.Make(cpu: 0x1000007, seed: 5)),
            new(0x100000C, 0, 14, MachOFixture.Make(seed: 6))]);
        File.WriteAllBytes(Path.Combine(Contents, "MacOS", "libThing.dylib"), library);
        // The ampersand has to be escaped in the seal's XML, or the seal would not parse when it
        // is read back.
        File.WriteAllText(Path.Combine(Contents, "Resources", "assets", "a & b.json"), "{}");
        File.WriteAllText(Path.Combine(Contents, "Resources", "assets", "en.lproj", "words.txt"), "word");
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_app)!, recursive: true);

    [Fact]
    public void The_program_binds_info_and_seal_and_the_seal_names_every_file_by_its_hashes()
    {
        var report = BundleSealer.Seal(_app);

        var seal = File.ReadAllBytes(Path.Combine(Contents, "_CodeSignature", "CodeResources"));
        var program = new SignatureView(File.ReadAllBytes(Path.Combine(Contents, "MacOS", "Game")));
        Assert.Equal("org.example.game", program.Identifier);
        // Slot -1 binds Info.plist and slot -3 the seal, so the seal has to be final before the
        // program is signed.
        Assert.Equal(SHA256.HashData(File.ReadAllBytes(Path.Combine(Contents, "Info.plist"))), program.Slot(-1));
        Assert.Equal(SHA256.HashData(seal), program.Slot(-3));
        Assert.Equal(["libThing.dylib"], report.Thinned);

        // Info.plist and the main program are not listed here: the program's own signature covers
        // them.
        var files2 = Entries(seal, "files2");
        Assert.Equal(["MacOS/libThing.dylib", "Resources/assets/a & b.json", "Resources/assets/en.lproj/words.txt"],
            files2.Keys.Order(StringComparer.Ordinal));
        var asset = File.ReadAllBytes(Path.Combine(Contents, "Resources", "assets", "a & b.json"));
#pragma warning disable CA5350
        // The older "hash" entry is SHA-1, hence the silenced warning; "hash2" is SHA-256 of the
        // same bytes.
        Assert.Equal(SHA1.HashData(asset), Data(files2["Resources/assets/a & b.json"], "hash"));
#pragma warning restore CA5350
        Assert.Equal(SHA256.HashData(asset), Data(files2["Resources/assets/a & b.json"], "hash2"));
        // A property list boolean is an empty element, so its name is compared, not its text.
        Assert.Equal("true", Value(files2["Resources/assets/en.lproj/words.txt"], "optional")?.Name.LocalName);

        var library = File.ReadAllBytes(Path.Combine(Contents, "MacOS", "libThing.dylib"));
        Assert.True(MachOImage.IsThin(library));
        // Nested code is listed by its cdhash, the first 20 bytes of the SHA-256 of its code
        // directory, not by a hash of the file.
        var cdHash = SHA256.HashData(new SignatureView(library).Directory)[..20];
        Assert.Equal(cdHash, Data(files2["MacOS/libThing.dylib"], "cdhash"));
        Assert.Equal($"cdhash H\"{Convert.ToHexStringLower(cdHash)}\"", Value(files2["MacOS/libThing.dylib"], "requirement")?.Value);
        // The older list holds resources only, so the library is missing from it.
        Assert.Equal(["Resources/assets/a & b.json", "Resources/assets/en.lproj/words.txt"],
            Entries(seal, "files").Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Data_beside_the_program_is_refused_by_its_name()
    {
        File.WriteAllText(Path.Combine(Contents, "MacOS", "Game.deps.json"), "{}");

        var error = Assert.Throws<PublishException>(() => BundleSealer.Seal(_app));

        Assert.Contains("Game.deps.json", error.Message);
    }

    /// <summary>
    /// A property list dictionary is a flat run of key and value siblings, so the list is the first
    /// element after its key. The cast of NextNode holds because XDocument.Load drops the white
    /// space between elements. Single throws if the list is missing or there twice.
    /// </summary>
    static Dictionary<string, XElement> Entries(byte[] seal, string list)
    {
        using var stream = new MemoryStream(seal);
        var top = XDocument.Load(stream).Root!.Element("dict")!;
        var entries = top.Elements("key").Single(key => key.Value == list).ElementsAfterSelf().First();
        return entries.Elements("key").ToDictionary(key => key.Value, key => (XElement)key.NextNode!);
    }

    /// <summary>
    /// Gives null for an absent key, which Data turns into an exception.
    /// </summary>
    static XElement? Value(XElement entry, string key) =>
        entry.Elements("key").FirstOrDefault(element => element.Value == key)?.ElementsAfterSelf().First();

    static byte[] Data(XElement entry, string key) => Convert.FromBase64String(Value(entry, key)!.Value.Trim());
}
