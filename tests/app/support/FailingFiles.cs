using Sunvarrow.Services.Storage;

namespace Sunvarrow.Tests.App.Support;

/// <summary>
/// The real disk, except for the changes that <see cref="Fails"/> picks. A failing write leaves half its bytes
/// behind.
/// </summary>
sealed class FailingFiles : IFileSystem
{
    readonly DiskFileSystem _disk = new(flushToDisk: false);

    public Func<bool> Fails { get; set; } = () => false;

    /// <summary>Files that can be neither renamed, replaced nor deleted, as an immutable file on Linux.</summary>
    public Func<string, bool> Locked { get; set; } = _ => false;

    /// <summary>
    /// Writes put every byte in the file, as far as the system's memory of it goes, and then the disk refuses to take
    /// them: the file reads back whole, and yet is not on the disk.
    /// </summary>
    public bool FlushFails { get; set; }

    /// <summary>Writes change a byte in the middle, and say nothing of it.</summary>
    public bool Garbles { get; set; }

    public bool Exists(string path) => _disk.Exists(path);

    public long Length(string path) => _disk.Length(path);

    public byte[] Read(string path, long maxBytes) => _disk.Read(path, maxBytes);

    public void Write(string path, byte[] bytes)
    {
        _disk.Write(path, bytes[..(bytes.Length / 2)]);
        byte[] written = [.. bytes];
        if (Garbles)
            written[written.Length / 2] ^= 1;
        Change(() => _disk.Write(path, written), path);
        if (FlushFails)
            throw new IOException($"{path} could not be put on the disk: Input/output error");
    }

    public void Append(string path, byte[] bytes) => Change(() => _disk.Append(path, bytes), path);

    public void Move(string from, string to) => Change(() => _disk.Move(from, to), from, to);

    public void Replace(string from, string to, string backup) => Change(() => _disk.Replace(from, to, backup), from, to, backup);

    public void Delete(string path) => Change(() => _disk.Delete(path), path);

    void Change(Action change, params string[] paths)
    {
        if (paths.Any(Locked))
            throw new UnauthorizedAccessException("Operation not permitted");
        if (Fails())
            throw new IOException("No space left on device");
        change();
    }
}
