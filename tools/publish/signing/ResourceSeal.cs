using System.Security.Cryptography;

namespace Sunvarrow.Publish.Signing;

/// <summary>
/// The sealed resources of an app (Contents/_CodeSignature/CodeResources): the standard rules, and under them every
/// file of the bundle but the program itself and its Info.plist (which the program's signature binds directly). Files
/// get their SHA-1 and SHA-256; code in Contents/MacOS gets its code directory hash and the requirement that names it.
/// The older "files" list, which only Resources/ reaches, is kept for systems that read no other.
/// </summary>
public static class ResourceSeal
{
    public const string Folder = "_CodeSignature";
    public const string FileName = "CodeResources";

    public static readonly ResourceRule[] Rules =
    [
        new("^Resources/"),
        new(@"^Resources/.*\.lproj/", Weight: 1000, Optional: true),
        new(@"^Resources/.*\.lproj/locversion.plist$", Weight: 1100, Omit: true),
        new(@"^Resources/Base\.lproj/", Weight: 1010),
        new("^version.plist$"),
    ];

    public static readonly ResourceRule[] Rules2 =
    [
        new(@".*\.dSYM($|/)", Weight: 11),
        new(@"^(.*/)?\.DS_Store$", Weight: 2000, Omit: true),
        new("^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|LoginItems))/",
            Weight: 10, Nested: true),
        new("^.*"),
        new(@"^Info\.plist$", Weight: 20, Omit: true),
        new("^PkgInfo$", Weight: 20, Omit: true),
        new("^Resources/", Weight: 20),
        new(@"^Resources/.*\.lproj/", Weight: 1000, Optional: true),
        new(@"^Resources/.*\.lproj/locversion.plist$", Weight: 1100, Omit: true),
        new(@"^Resources/Base\.lproj/", Weight: 1010),
        new("^[^/]+$", Weight: 10, Nested: true),
        new(@"^embedded\.provisionprofile$", Weight: 20),
        new(@"^version\.plist$", Weight: 20),
    ];

    /// <summary>The requirement that code signed ad hoc satisfies: its own code directory hash.</summary>
    public static string Requirement(byte[] cdHash) => $"cdhash H\"{Convert.ToHexStringLower(cdHash)}\"";

    /// <summary>
    /// Seals the bundle whose Contents folder is given. nestedCode holds the code directory hash of each signed file
    /// that a nested rule reaches, by its path in Contents; the program (mainProgram) is left out.
    /// </summary>
    public static byte[] Build(string contents, string mainProgram, IReadOnlyDictionary<string, byte[]> nestedCode)
    {
        var files = PropertyListWriter.Dictionary();
        var files2 = PropertyListWriter.Dictionary();
        foreach (var path in Directory.EnumerateFileSystemEntries(contents, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(contents, path).Replace(Path.DirectorySeparatorChar, '/');
            if (new FileInfo(path).LinkTarget != null)
                throw new PublishException($"{path}: a link in the app, which its seal does not take");
            if (Directory.Exists(path) || relative == mainProgram || relative.StartsWith(Folder + "/", StringComparison.Ordinal))
                continue;
            var rule = ResourceRule.Deciding(Rules2, relative);
            if (rule == null || rule.Omit)
                continue;
            if (rule.Nested)
            {
                if (!nestedCode.TryGetValue(relative, out var cdHash))
                    throw new PublishException($"{path}: lies where an app keeps only signed code, and is not signed code");
                var code = PropertyListWriter.Dictionary();
                code["cdhash"] = cdHash;
                code["requirement"] = Requirement(cdHash);
                files2[relative] = code;
                continue;
            }
            var bytes = File.ReadAllBytes(path);
            var entry = PropertyListWriter.Dictionary();
            // The seal's format asks for SHA-1 beside SHA-256, for systems that check no other; it secures nothing here.
#pragma warning disable CA5350
            entry["hash"] = SHA1.HashData(bytes);
#pragma warning restore CA5350
            entry["hash2"] = SHA256.HashData(bytes);
            if (rule.Optional)
                entry["optional"] = true;
            files2[relative] = entry;
            if (ResourceRule.Deciding(Rules, relative) is { Omit: false } old)
                files[relative] = old.Optional ? Optional(entry["hash"]) : entry["hash"];
        }
        var seal = PropertyListWriter.Dictionary();
        seal["files"] = files;
        seal["files2"] = files2;
        seal["rules"] = RulesList(Rules);
        seal["rules2"] = RulesList(Rules2);
        return PropertyListWriter.Write(seal);
    }

    static SortedDictionary<string, object> Optional(object hash)
    {
        var entry = PropertyListWriter.Dictionary();
        entry["hash"] = hash;
        entry["optional"] = true;
        return entry;
    }

    static SortedDictionary<string, object> RulesList(IEnumerable<ResourceRule> rules)
    {
        var list = PropertyListWriter.Dictionary();
        foreach (var rule in rules)
            list[rule.Pattern] = rule.ToPropertyList();
        return list;
    }
}
