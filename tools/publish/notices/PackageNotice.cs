using System.Xml.Linq;

namespace Sunvarrow.Publish.Notices;

/// <summary>What one package says of its licence: the fields of its .nuspec and the licence files it carries.</summary>
public sealed class PackageNotice
{
    static readonly string[] LicenceFilePrefixes = ["LICENSE", "LICENCE", "THIRD-PARTY-NOTICES", "THIRDPARTYNOTICES", "NOTICE"];

    PackageNotice(string folder, XElement metadata)
    {
        Folder = folder;
        string? Field(string name) => metadata.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim() is { Length: > 0 } value ? value : null;
        Id = Field("id") ?? Path.GetFileName(Path.GetDirectoryName(folder)) ?? folder;
        Version = Field("version") ?? "";
        Copyright = Field("copyright");
        ProjectUrl = Field("projectUrl");
        var licence = metadata.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        if (licence?.Attribute("type")?.Value == "expression")
            Expression = licence.Value.Trim();
        else if (licence?.Attribute("type")?.Value == "file")
            LicenceFile = licence.Value.Trim();
    }

    public string Folder { get; }
    public string Id { get; }
    public string Version { get; }
    public string? Copyright { get; }
    public string? ProjectUrl { get; }
    /// <summary>The licence as an SPDX expression, such as "MIT", when the package gives one.</summary>
    public string? Expression { get; }
    string? LicenceFile { get; }

    /// <summary>The package whose folder holds <paramref name="file"/>: the nearest folder above it with a .nuspec.</summary>
    public static PackageNotice? Holding(string file)
    {
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(file)); folder != null; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault() is { } nuspec)
                return Read(folder, nuspec);
        }
        return null;
    }

    /// <summary>The package in <paramref name="folder"/>, which holds its .nuspec.</summary>
    public static PackageNotice At(string folder) =>
        Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault() is { } nuspec
            ? Read(folder, nuspec)
            : throw new PublishException($"{folder}: no .nuspec, so it is not a package folder");

    static PackageNotice Read(string folder, string nuspec)
    {
        try
        {
            var metadata = XDocument.Load(nuspec).Root?.Elements().FirstOrDefault(e => e.Name.LocalName == "metadata");
            return new PackageNotice(folder, metadata ?? throw new PublishException($"{nuspec}: has no metadata"));
        }
        catch (System.Xml.XmlException error)
        {
            throw new PublishException($"{nuspec}: cannot be read: {error.Message}");
        }
    }

    /// <summary>The licence texts the package carries, by the name of the file each is in: the one its .nuspec names,
    /// and the licence and notice files at its top.</summary>
    public IReadOnlyList<(string Name, string Text)> Texts()
    {
        var names = Directory.EnumerateFiles(Folder)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => LicenceFilePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (LicenceFile != null && !names.Contains(LicenceFile, StringComparer.OrdinalIgnoreCase))
            names.Insert(0, LicenceFile);
        return [.. names.Order(StringComparer.OrdinalIgnoreCase).Select(name => (name, File.ReadAllText(Path.Combine(Folder, name))))];
    }
}
