using Sunvarrow.Services.Storage;

namespace Sunvarrow.Tests.App;

/// <summary>
/// The real disk, except for the changes that <see cref="Fails"/> picks. A failing write leaves half its bytes
/// behind.
/// </summary>
sealed class FailingFiles : IFileSystem
{
    readonly DiskFileSystem _disk = new(flushToDisk: false);

    public Func<bool> Fails { get; set; } = () => false;

    public bool Exists(string path) => _disk.Exists(path);

    public long Length(string path) => _disk.Length(path);

    public byte[] Read(string path) => _disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        _disk.Write(path, bytes[..(bytes.Length / 2)]);
        Change(() => _disk.Write(path, bytes));
    }

    public void Append(string path, byte[] bytes) => Change(() => _disk.Append(path, bytes));

    public void Move(string from, string to) => Change(() => _disk.Move(from, to));

    public void Replace(string from, string to, string backup) => Change(() => _disk.Replace(from, to, backup));

    public void Delete(string path) => Change(() => _disk.Delete(path));

    void Change(Action change)
    {
        if (Fails())
            throw new IOException("No space left on device");
        change();
    }
}
