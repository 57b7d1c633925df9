/*
 * Signs an app folder in place from the inside out, because the hashes of each step go into the
 * next. Seal takes the identifier and the program's name from Info.plist, then has CodeSigner sign
 * every other file under Contents/MacOS. Their code hashes go to ResourceSeal, and the bytes of
 * the seal it builds go into the program's own signature, which therefore comes last. Changing a
 * nested file, a resource or Info.plist afterwards means sealing again.
 */
using System.Xml.Linq;

namespace Sunvarrow.Publish.Signing;

/// <summary>
/// Seals an app as macOS checks one: every file in Contents/MacOS signed as code of its own (a universal library cut
/// down to the program's processor, so that the hash the seal records is the one the system loads), then the
/// resources sealed, then the program signed with the bundle's identifier, binding Info.plist and the seal.
/// </summary>
public static class BundleSealer
{
    public sealed record Report(string Identifier, IReadOnlyList<string> Signed, IReadOnlyList<string> Thinned);

    public static Report Seal(string app)
    {
        var contents = Path.Combine(app, "Contents");
        var infoPath = Path.Combine(contents, "Info.plist");
        if (!File.Exists(infoPath))
            throw new PublishException($"{infoPath}: missing, so the app has no name or identifier to sign with");
        var info = File.ReadAllBytes(infoPath);
        var identifier = InfoValue(info, "CFBundleIdentifier", infoPath);
        var mainPath = Path.Combine(contents, "MacOS", InfoValue(info, "CFBundleExecutable", infoPath));
        if (!File.Exists(mainPath))
            throw new PublishException($"{mainPath}: the program Info.plist names is missing");
        var main = File.ReadAllBytes(mainPath);
        // 0 stands for a universal program, which has no single processor to cut the nested files
        // down to.
        var cpu = UniversalFile.IsUniversal(main) ? 0 : MachOImage.Read(main, mainPath).Cpu;

        var nested = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var signed = new List<string>();
        var thinned = new List<string>();
        // Sorting reads the whole listing before the first file is rewritten, and keeps the order
        // of the report the same from run to run. The program is left out because its signature
        // needs the finished seal.
        foreach (var path in Directory.EnumerateFiles(Path.Combine(contents, "MacOS"), "*", SearchOption.AllDirectories)
            .Where(path => path != mainPath).Order(StringComparer.Ordinal))
        {
            var file = File.ReadAllBytes(path);
            if (cpu != 0 && UniversalFile.IsUniversal(file))
            {
                file = UniversalFile.Read(file, path).FirstOrDefault(slice => slice.Cpu == cpu)?.Image
                    ?? throw new PublishException($"{path}: has no code for the program's processor");
                thinned.Add(Path.GetFileName(path));
            }
            if (!MachOImage.IsThin(file))
                throw new PublishException($"{path}: lies where an app keeps only signed code, and is not Mach-O code");
            // The file name without its extension is the identifier: libfoo.dylib is signed as
            // libfoo.
            var code = CodeSigner.Sign(file, new CodeIdentity(Path.GetFileNameWithoutExtension(path)), path);
            File.WriteAllBytes(path, code.Image);
            // Keys are relative to Contents with forward slashes on any system, such as
            // MacOS/libfoo.dylib.
            nested[Path.GetRelativePath(contents, path).Replace(Path.DirectorySeparatorChar, '/')] = code.CdHash;
            signed.Add(Path.GetFileName(path));
        }

        // An earlier seal goes before Build runs, so that it finds none of the old seal's files
        // under Contents.
        var sealFolder = Path.Combine(contents, ResourceSeal.Folder);
        if (Directory.Exists(sealFolder))
            Directory.Delete(sealFolder, recursive: true);
        var mainRelative = Path.GetRelativePath(contents, mainPath).Replace(Path.DirectorySeparatorChar, '/');
        var seal = ResourceSeal.Build(contents, mainRelative, nested);
        Directory.CreateDirectory(sealFolder);
        File.WriteAllBytes(Path.Combine(sealFolder, ResourceSeal.FileName), seal);

        // These are the very bytes of Info.plist and of the seal that lie on disk; the signature
        // holds their hashes, so neither file may be written again after this.
        File.WriteAllBytes(mainPath, CodeSigner.SignAny(main, new CodeIdentity(identifier, info, seal), mainPath));
        signed.Add(Path.GetFileName(mainPath));
        return new Report(identifier, signed, thinned);
    }

    /// <summary>A string value of the top dictionary of an XML property list.</summary>
    static string InfoValue(byte[] info, string key, string path)
    {
        XDocument document;
        try
        {
            using var stream = new MemoryStream(info);
            document = XDocument.Load(stream, LoadOptions.None);
        }
        catch (System.Xml.XmlException error)
        {
            throw new PublishException($"{path}: not a property list: {error.Message}");
        }
        // A property list keeps a key and its value as neighbours, so the value is the element
        // right after the key. A missing key, a value of another type and an empty string all end
        // in the same exception.
        var value = document.Root?.Element("dict")?.Elements("key").FirstOrDefault(element => element.Value == key)
            ?.ElementsAfterSelf().FirstOrDefault();
        return value is { Name.LocalName: "string" } && value.Value.Length > 0
            ? value.Value
            : throw new PublishException($"{path}: has no {key}");
    }
}
