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
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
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
}
