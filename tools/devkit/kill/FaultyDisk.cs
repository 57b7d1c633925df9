using Sunvarrow.Services.Storage;

namespace Sunvarrow.Devkit;

/// <summary>The real disk until <see cref="Fault"/> is set; then every write fails as that disk would.</summary>
sealed class FaultyDisk : IFileSystem
{
    public enum Kind { None, FlushRefused, Full, ReadOnly }

    readonly DiskFileSystem _disk = new();

    public Kind Fault { get; set; }

    public bool Exists(string path) => _disk.Exists(path);

    public long Length(string path) => _disk.Length(path);

    public byte[] Read(string path, long maxBytes) => _disk.Read(path, maxBytes);

    /// <summary>A refused flush leaves the bytes whole in the system's memory of the file, and yet not on the disk.</summary>
    public void Write(string path, byte[] bytes)
    {
        Change(path);
        _disk.Write(path, bytes);
        if (Fault == Kind.FlushRefused)
            throw new IOException($"{path} could not be put on the disk: Input/output error");
    }

    public void Append(string path, byte[] bytes)
    {
        Change(path);
        _disk.Append(path, bytes);
    }

    public void Move(string from, string to)
    {
        Change(from);
        _disk.Move(from, to);
    }

    public void Replace(string from, string to, string backup)
    {
        Change(from);
        _disk.Replace(from, to, backup);
    }

    public void Delete(string path)
    {
        Change(path);
        _disk.Delete(path);
    }

    void Change(string path)
    {
        if (Fault == Kind.Full)
            throw new IOException($"{path}: No space left on device");
        if (Fault == Kind.ReadOnly)
            throw new UnauthorizedAccessException($"{path}: Read-only file system");
    }
}
