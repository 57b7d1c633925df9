using System.Text;

namespace Sunvarrow.Publish.Notices;

/// <summary>The one file of notices a build carries: every package a shipped file came from, each with its licence as
/// the package itself gives it, and every licence under the build's licenses/ folder.</summary>
public static class ThirdPartyNotices
{
    const string Rule = "================================================================================";

    /// <summary>Fails, naming the file, when a shipped program or library is neither ours nor from a package that
    /// gives its licence, so that a new package cannot ship without its notice.</summary>
    public static string Compose(string product, IEnumerable<ShippedFile> files, NoticeSettings settings)
    {
        var packages = new Dictionary<string, PackageNotice>(StringComparer.Ordinal);
        foreach (var runtime in settings.RuntimePacks.Select(PackageNotice.At))
            packages[runtime.Folder] = runtime;
        var licences = new List<ShippedFile>();
        foreach (var file in files.OrderBy(file => file.RelativePath, StringComparer.Ordinal))
        {
            if (file.RelativePath.StartsWith(NoticeSettings.LicenceFolder, StringComparison.Ordinal))
                licences.Add(file);
            else if (PackageOf(file, settings) is { } package)
                packages.TryAdd(package.Folder, package);
            else if (IsCode(file) && !IsOurs(file, settings.OwnName))
                throw new PublishException($"{file.RelativePath} (from {file.Source}) is a program or library that no " +
                    "package gives a licence for; add the package, or its notice under the supplements");
        }

        var text = new StringBuilder();
        text.Append($"Third-party notices for {product}\n\n");
        text.Append($"{product} carries the software below. Each part is followed by the notice under which it is passed on.\n");
        var printed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var package in packages.Values)
            AppendPackage(text, package, settings, printed);
        foreach (var licence in licences)
        {
            text.Append($"\n{Rule}\n{licence.RelativePath[NoticeSettings.LicenceFolder.Length..]}\n\n");
            text.Append(Tidy(File.ReadAllText(licence.Source)));
        }
        return text.ToString();
    }

    static void AppendPackage(StringBuilder text, PackageNotice package, NoticeSettings settings, Dictionary<string, string> printed)
    {
        var texts = package.Texts().ToList();
        if (texts.Count == 0)
            texts.AddRange(StandardTexts(package));
        if (Supplement(package, settings) is { } supplement)
            texts.Add(supplement);

        text.Append($"\n{Rule}\n{package.Id} {package.Version}\n");
        if (package.Copyright != null)
            text.Append($"{package.Copyright}\n");
        if (package.Expression != null)
            text.Append($"Licence: {package.Expression}\n");
        if (package.ProjectUrl != null)
            text.Append($"{package.ProjectUrl}\n");
        foreach (var (name, body) in texts)
        {
            var tidy = Tidy(body);
            if (printed.TryGetValue(tidy, out var first))
            {
                text.Append($"\n{name}: the same text as {first} above.\n");
                continue;
            }
            printed[tidy] = $"{package.Id}'s {name}";
            text.Append($"\n{name}:\n\n{tidy}");
        }
    }

    /// <summary>The package the build names for the file, or else the one whose folder it was copied from.</summary>
    static PackageNotice? PackageOf(ShippedFile file, NoticeSettings settings)
    {
        if (file.PackageId != null && file.PackageVersion != null)
        {
            var folder = Path.Combine(settings.PackageRoot, file.PackageId.ToLowerInvariant(), file.PackageVersion.ToLowerInvariant());
            if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.nuspec").Any())
                return PackageNotice.At(folder);
        }
        return PackageNotice.Holding(file.Source);
    }

    /// <summary>The standard text of each licence that a package names only by its expression.</summary>
    static IEnumerable<(string Name, string Text)> StandardTexts(PackageNotice package)
    {
        if (package.Expression == null)
            throw new PublishException($"{package.Folder}: the package {package.Id} carries no licence file and names no licence");
        var ids = package.Expression.Split([' ', '(', ')'], StringSplitOptions.RemoveEmptyEntries)
            .Where(word => word is not ("AND" or "OR" or "WITH"));
        foreach (var id in ids)
        {
            var name = $"licences/{id}.txt";
            using var stream = typeof(ThirdPartyNotices).Assembly.GetManifestResourceStream(name)
                ?? throw new PublishException($"{package.Folder}: the package {package.Id} carries no licence file, and " +
                    $"the licence {id} it names has no standard text in tools/publish/notices/licences");
            using var reader = new StreamReader(stream);
            yield return ($"{id} licence", reader.ReadToEnd());
        }
    }

    static (string Name, string Text)? Supplement(PackageNotice package, NoticeSettings settings)
    {
        if (settings.Supplements == null || !Directory.Exists(settings.Supplements))
            return null;
        var file = Directory.EnumerateFiles(settings.Supplements, "*.txt")
            .FirstOrDefault(path => string.Equals(Path.GetFileNameWithoutExtension(path), package.Id, StringComparison.OrdinalIgnoreCase));
        return file == null ? null : ("What it carries besides", File.ReadAllText(file));
    }

    /// <summary>A program or library for any of the systems, known by how its file starts.</summary>
    static bool IsCode(ShippedFile file)
    {
        Span<byte> start = stackalloc byte[4];
        using (var stream = File.OpenRead(file.Source))
        {
            if (stream.ReadAtLeast(start, 4, throwOnEndOfStream: false) < 4)
                return false;
        }
        return start[..2].SequenceEqual("MZ"u8) || start.SequenceEqual("\u007fELF"u8)
            || start.SequenceEqual(new byte[] { 0xcf, 0xfa, 0xed, 0xfe }) || start.SequenceEqual(new byte[] { 0xce, 0xfa, 0xed, 0xfe })
            || start.SequenceEqual(new byte[] { 0xca, 0xfe, 0xba, 0xbe });
    }

    /// <summary>The program that starts the game bears our name too, but is the runtime's host, whose notice is there always.</summary>
    static bool IsOurs(ShippedFile file, string ownName)
    {
        var name = Path.GetFileName(file.RelativePath);
        return name == ownName || name.StartsWith(ownName + ".", StringComparison.Ordinal);
    }

    static string Tidy(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Trim('\n', '\uFEFF') + "\n";
}
