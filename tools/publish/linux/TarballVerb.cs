using System.Formats.Tar;
using System.IO.Compression;

namespace Sunvarrow.Publish.Linux;

/// <summary>tarball FOLDER OUTPUT: packs a published folder, under its own name, keeping which files may be run.</summary>
public static class TarballVerb
{
    public const string Usage = "FOLDER OUTPUT";

    public static int Run(string[] args)
    {
        if (args.Length != 2)
            throw new PublishException($"tarball {Usage}");
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(args[0]));
        if (!Directory.Exists(folder))
            throw new PublishException($"{folder}: no such folder to pack");
        using (var file = File.Create(args[1]))
        using (var packed = new GZipStream(file, CompressionLevel.SmallestSize))
            TarFile.CreateFromDirectory(folder, packed, includeBaseDirectory: true);
        return 0;
    }
}
