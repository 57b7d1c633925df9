using Sunvarrow.Services.Storage;
namespace Sunvarrow.Desktop;

/// <summary>
/// Writes this run's log beside the player's files, and errors to the terminal as well. The debug lines go in only
/// with <c>--developer</c>. The last run's log is kept beside it, since a run that crashed or was killed is the one
/// whose log is wanted.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "sunvarrow.log", PreviousFileName = "sunvarrow.previous.log";

    /// <summary>An error that repeats every frame must not fill the disk.</summary>
    const int MostLines = 50_000;

    StreamWriter? _writer;
    int _lines;

    readonly bool _withDebug;

    /// <summary>Call once the folder is this game's alone, or another copy's log could be moved under it.</summary>
    public LogFile(World world, bool withDebug)
    {
        _withDebug = withDebug;
        string folder = world.Host.UserFolder, path = Path.Combine(folder, FileName);
        List<string> found = [];
        var files = new DiskFileSystem(flushToDisk: false) { Noticed = found.Add };
        Try(() =>
        {
            // A link or a folder in the log's place is moved aside by the creation, and no log ever goes through it.
            if (File.Exists(path) && new FileInfo(path).LinkTarget == null)
                files.Move(path, Path.Combine(folder, PreviousFileName));
        });
        Try(() => _writer = new StreamWriter(files.Create(path)) { AutoFlush = true });
        world.Log.Written += Write;
        found.ForEach(world.Log.Warning);
    }

    public void Dispose() => Try(() => _writer?.Dispose());

    void Write(LogLevel level, string message)
    {
        if ((level == LogLevel.Debug && !_withDebug) || ++_lines > MostLines)
            return;
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
        Try(() => _writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}"));
    }

    /// <summary>A full disk or a read-only folder is no reason to stop playing.</summary>
    void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            _writer = null;
        }
    }
}
