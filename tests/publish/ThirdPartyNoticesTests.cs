using Sunvarrow.Publish;
using Sunvarrow.Publish.Notices;

namespace Sunvarrow.Tests.Publish;

/// <summary>A small build: a runtime package, a package with a licence file, one with only an expression, our own
/// assembly and a licence of our own, laid out as the package cache and a repository lay them.</summary>
public sealed class ThirdPartyNoticesTests : IDisposable
{
    static readonly byte[] Library = [.. "MZ"u8, 0x90, 0, 3];

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sunvarrow-notices-");
    readonly List<ShippedFile> _files = [];

    public ThirdPartyNoticesTests()
    {
        Package("runtime.pack", "10.0.1", "MIT", ("THIRD-PARTY-NOTICES.TXT", "The runtime's own notices."));
        Ship("System.Runtime.dll", Library, "packages/runtime.pack/10.0.1/lib/System.Runtime.dll");
        Package("drawing", "2.0.0", "MIT", ("LICENSE.txt", "Drawing's own licence."));
        Ship("libdrawing.so", [0x7f, .. "ELF"u8], "packages/drawing/2.0.0/runtimes/native/libdrawing.so");
        Package("Plain.Parser", "3.1.0", "MIT");
        // Compiled ahead, a package's library is copied from the build's folder; the build still names its package.
        Ship("Plain.Parser.dll", Library, "repo/obj/R2R/Plain.Parser.dll", "Plain.Parser", "3.1.0");
        Ship("Sunvarrow.Game.dll", Library, "repo/obj/Sunvarrow.Game.dll");
        Ship("assets/settings.json", "{}"u8.ToArray(), "repo/assets/settings.json");
        Ship("licenses/Face.txt", "The face's own licence."u8.ToArray(), "repo/fonts/Face-OFL.txt");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    string Compose() => ThirdPartyNotices.Compose("Sunvarrow", _files, new NoticeSettings(
        [Path.Combine(_folder.FullName, "packages/runtime.pack/10.0.1")], "Sunvarrow", Path.Combine(_folder.FullName, "packages")));

    [Fact]
    public void Every_package_shipped_from_gives_its_own_texts_and_every_licence_of_ours_follows_whole()
    {
        var notices = Compose();

        Assert.Contains("runtime.pack 10.0.1", notices);
        Assert.Contains("The runtime's own notices.", notices);
        Assert.Contains("Drawing's own licence.", notices);
        Assert.Contains("Plain.Parser 3.1.0", notices);
        Assert.Contains("Copyright (c) Plain.Parser's makers", notices);
        Assert.Contains("Permission is hereby granted, free of charge", notices); // the standard text for an expression alone
        Assert.Contains("The face's own licence.", notices);
        Assert.DoesNotContain("Sunvarrow.Game", notices);
    }

    [Theory]
    [InlineData(new byte[] { 0x7f, 0x45, 0x4c, 0x46 }, "libstray.so")]
    [InlineData(new byte[] { 0x4d, 0x5a, 0x90, 0x00 }, "Stray.dll")]
    [InlineData(new byte[] { 0xcf, 0xfa, 0xed, 0xfe }, "libstray.dylib")]
    [InlineData(new byte[] { 0xca, 0xfe, 0xba, 0xbe }, "stray-tool")]
    public void A_library_that_no_package_gives_a_notice_for_fails_the_build_by_its_name(byte[] start, string name)
    {
        Ship(name, start, $"repo/native/{name}");

        var error = Assert.Throws<PublishException>(Compose);
        Assert.StartsWith(name, error.Message);
    }

    [Fact]
    public void A_package_with_no_licence_file_and_a_licence_we_have_no_text_for_fails_by_its_name()
    {
        Package("odd", "1.0.0", "LicenseRef-Odd");
        Ship("Odd.dll", Library, "packages/odd/1.0.0/lib/Odd.dll");

        var error = Assert.Throws<PublishException>(Compose);
        Assert.Contains("odd", error.Message);
        Assert.Contains("LicenseRef-Odd", error.Message);
    }

    void Package(string id, string version, string expression, params (string Name, string Text)[] texts)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder.FullName, "packages", id.ToLowerInvariant(), version)).FullName;
        File.WriteAllText(Path.Combine(folder, $"{id.ToLowerInvariant()}.nuspec"), $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata>
                <id>{id}</id>
                <version>{version}</version>
                <license type="expression">{expression}</license>
                <copyright>Copyright (c) {id}'s makers</copyright>
              </metadata>
            </package>
            """);
        foreach (var (name, text) in texts)
            File.WriteAllText(Path.Combine(folder, name), text);
    }

    void Ship(string relativePath, byte[] content, string source, string? packageId = null, string? packageVersion = null)
    {
        var path = Path.Combine(_folder.FullName, source);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        _files.Add(new ShippedFile(relativePath, path, packageId, packageVersion));
    }
}
