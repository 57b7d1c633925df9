namespace Sunvarrow.Services.Storage;

/// <param name="flushToDisk">False only for throw-away games, which need not survive a power cut.</param>
public sealed class DiskFileSystem(bool flushToDisk = true) : IFileSystem
{
    /// <summary>Hears what was found in the way of a write and moved or removed, for the log.</summary>
    public Action<string>? Noticed { get; set; }

    public bool Exists(string path) => new FileInfo(path) is { Exists: true } or { LinkTarget: not null } || Directory.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] Read(string path, long maxBytes) => SafeFiles.ReadRegular(path, maxBytes);

    /// <summary>
    /// Always makes a new file where the name stands. Opening what is there could write through a link into a file
    /// anywhere, truncate another name of the same file, or wait for ever on a pipe.
    /// </summary>
    public void Write(string path, byte[] bytes)
    {
        using var file = Create(path, FileShare.None);
        file.Write(bytes);
        if (flushToDisk)
            DiskFlush.Flush(file);
    }

    /// <summary>A new, empty file at the name, whatever was there: see <see cref="Write"/>.</summary>
    public FileStream Create(string path, FileShare share = FileShare.Read)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (ClearWay(path, keepFile: false))
            Noticed?.Invoke($"{path} stood in the way of a write (left over from one that did not finish, or no file at all) and was removed");
        // Made new, so that nothing another program put at the name in the meantime is ever opened.
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize: 0);
    }

    public void Append(string path, byte[] bytes)
    {
        bool exists = ClearWay(path, keepFile: true);
        using var file = new FileStream(path, exists ? FileMode.Append : FileMode.CreateNew, FileAccess.Write, FileShare.Read,
            bufferSize: 0);
        file.Write(bytes);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    public void Replace(string from, string to, string backup) => File.Replace(from, to, backup, ignoreMetadataErrors: true);

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Moves a link or a folder out of the way of a write, and removes anything else that is not a file with bytes in
    /// it worth keeping: a pipe, a device or an empty file cannot be told apart without opening them, which is what
    /// must not happen, and none holds anything of the game's.
    /// </summary>
    /// <returns>Whether something was left at the name: the file to append to, or a leftover that was removed.</returns>
    bool ClearWay(string path, bool keepFile)
    {
        var found = new FileInfo(path);
        if (found.LinkTarget is { } target || Directory.Exists(path))
        {
            string what = found.LinkTarget != null ? $"a link to {found.LinkTarget}" : "a folder";
            this.SetAside(path);
            Noticed?.Invoke($"{path} was {what}, where the game writes; it was moved aside, and nothing was written through it");
            return false;
        }
        if (!found.Exists)
            return false;
        if (keepFile && found.Length > 0)
            return true;
        File.Delete(path);
        return !keepFile;
    }
}
