namespace Sunvarrow.Services.Storage;

/// <param name="flushToDisk">False only for throw-away games, which need not survive a power cut.</param>
public sealed class DiskFileSystem(bool flushToDisk = true) : IFileSystem
{
    public bool Exists(string path) => new FileInfo(path) is { Exists: true } or { LinkTarget: not null } || Directory.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] Read(string path, long maxBytes)
    {
        // A pipe or a device would hold the game up for ever, or pour out bytes without end; neither has a length of
        // its own, and neither has a regular file that is worth reading.
        // A link's own length is that of the name it holds, so it is the file at the end of the links that counts.
        var file = new FileInfo(path) is { LinkTarget: not null } ? File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo
            : new FileInfo(path);
        if (file is not { Exists: true })
            throw new FileNotFoundException($"{path} is no file", path);
        if (file.Length == 0 || file.Length > maxBytes)
            throw new IOException($"{path} holds {file.Length} bytes, or is no regular file; at most {maxBytes} are read");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[file.Length];
        stream.ReadExactly(bytes);
        if (stream.ReadByte() != -1)
            throw new IOException($"{path} grew while it was read");
        return bytes;
    }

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
