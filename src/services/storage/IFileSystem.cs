namespace Sunvarrow.Services.Storage;

/// <summary>The few file operations that everything the game keeps is built from, so that a test can fail each one.</summary>
public interface IFileSystem
{
    /// <summary>The largest file that <see cref="Read(string)"/> takes.</summary>
    const long MaxReadBytes = 64 << 20;

    /// <summary>Whether anything at all has the name: a file, a folder, a link or a special file.</summary>
    bool Exists(string path);

    long Length(string path);

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="IOException">Anything else is there: a folder, a device, a pipe, an empty or a larger file.</exception>
    byte[] Read(string path, long maxBytes);

    byte[] Read(string path) => Read(path, MaxReadBytes);

    /// <summary>Creates or truncates the file, and its folder, and returns once the bytes are on the disk.</summary>
    void Write(string path, byte[] bytes);

    void Append(string path, byte[] bytes);

    /// <summary>Renames a file, or whatever else has the name, in one step, over whatever has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Renames a file in one step over an existing one, which lives on as the backup.</summary>
    void Replace(string from, string to, string backup);

    void Delete(string path);
}
