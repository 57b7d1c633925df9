namespace Sunvarrow.Services.Storage;

/// <param name="flushToDisk">False only for throw-away games, which need not survive a power cut.</param>
public sealed class DiskFileSystem(bool flushToDisk = true) : IFileSystem
{
    public bool Exists(string path) => new FileInfo(path) is { Exists: true } or { LinkTarget: not null } || Directory.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] Read(string path, long maxBytes) => SafeFiles.ReadRegular(path, maxBytes);

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk);
    }

    public void Append(string path, byte[] bytes) => File.AppendAllBytes(path, bytes);

    public void Move(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    public void Replace(string from, string to, string backup) => File.Replace(from, to, backup, ignoreMetadataErrors: true);

    public void Delete(string path) => File.Delete(path);
}
