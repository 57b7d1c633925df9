namespace Sunvarrow.Publish.Notices;

/// <summary>One file of a build: its path inside the build, with forward slashes, the file it was copied from, and the
/// package the build says it came from, if any. A library compiled ahead is copied from the build's own folder.</summary>
public sealed record ShippedFile(string RelativePath, string Source, string? PackageId = null, string? PackageVersion = null)
{
    /// <summary>Reads the list the build writes: one file a line, with its path in the build, its source, and its
    /// package's id and version, each after a tab; the package's may be empty.</summary>
    public static IReadOnlyList<ShippedFile> ReadList(string path)
    {
        var files = new List<ShippedFile>();
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Length == 0)
                continue;
            var fields = line.Split('\t');
            if (fields.Length is not (2 or 4) || fields[0].Length == 0 || fields[1].Length == 0)
                throw new PublishException($"{path}: \"{line}\" is not a path and a source, with a package and its version or none");
            string? Field(int index) => fields.Length > index && fields[index].Length > 0 ? fields[index] : null;
            files.Add(new ShippedFile(fields[0].Replace('\\', '/'), fields[1], Field(2), Field(3)));
        }
        return files;
    }
}
