using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services;

/// <summary>What the embedded services stand on: a folder, a clock, a way back to the game's thread and a log.</summary>
public sealed class ServiceContext(World world, IFileSystem files)
{
    public IFileSystem Files => files;

    public DateTime UtcNow => world.Time.UtcNow;

    /// <summary>Runs an answer at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action answer) => world.Post(answer);

    public void Warn(string message) => world.Log.Warning(message);

    /// <summary>A path inside the data folder; an absolute path stays as it is.</summary>
    public string PathOf(string name) => Path.Combine(world.Host.UserFolder, name);

    /// <summary>Runs file work that the game can do without, turning a failure into a warning.</summary>
    public bool Attempt(string path, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsFileError() || error is JsonException or OverflowException or FormatException)
        {
            Warn($"{path}: {error.Message}");
            return false;
        }
    }

    /// <summary>A record of the data folder, or null when it is missing or damaged. A damaged file is set aside.</summary>
    public T? ReadRecord<T>(string name, JsonTypeInfo<T> type) where T : class
    {
        string path = PathOf(name);
        T? record = null;
        if (Files.Exists(path) && !Attempt(path, () => record = JsonBytes.Read(Files.Read(path), type)))
            Attempt(path, () => Files.SetAside(path));
        return record;
    }

    public bool WriteRecord<T>(string name, T record, JsonTypeInfo<T> type)
    {
        string path = PathOf(name);
        return Attempt(path, () => Files.WriteAtomically(path, JsonBytes.Write(record, type, indented: true)));
    }
}
