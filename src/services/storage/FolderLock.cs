namespace Sunvarrow.Services.Storage;

/// <summary>Keeps a folder to one running game. The system drops the lock with the process, however that ends.</summary>
public sealed class FolderLock : IDisposable
{
    const string FileName = "running.lock";

    readonly FileStream? _file;

    FolderLock(FileStream? file) => _file = file;

    /// <summary>The lock, or null when another game holds it.</summary>
    public static FolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // The lock holds nothing, so whatever else has its name can go aside for a new one: a link, a folder, a
            // pipe, a device, or a lock that another user of the computer left behind.
            if (new FileInfo(path) is { LinkTarget: not null } || Directory.Exists(path))
                SetAside(path);
            var file = OpenOrSetAside(path) ?? Open(path);
            if (file.CanSeek)
                return new FolderLock(file);
            file.Dispose();
            SetAside(path);
            return new FolderLock(Open(path));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Where not even an empty file can be made, no game can overwrite another's progress. Play goes on.
            return new FolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    // For writing as well as reading, since a pipe opened for reading alone waits for a writer, for ever.
    static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    static FileStream? OpenOrSetAside(string path)
    {
        try
        {
            return Open(path);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            SetAside(path);
            return null;
        }
    }

    static void SetAside(string path) => new DiskFileSystem(flushToDisk: false).SetAside(path);
}
