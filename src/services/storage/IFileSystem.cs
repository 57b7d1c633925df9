namespace Sunvarrow.Services.Storage;

/// <summary>The few file operations that everything the game keeps is built from, so that a test can fail each one.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    long Length(string path);

    byte[] Read(string path);

    /// <summary>Creates or truncates the file, and its folder, and returns once the bytes are on the disk.</summary>
    void Write(string path, byte[] bytes);

    void Append(string path, byte[] bytes);

    /// <summary>Renames a file in one step, over whatever has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Renames a file in one step over an existing one, which lives on as the backup.</summary>
    void Replace(string from, string to, string backup);

    void Delete(string path);
}
