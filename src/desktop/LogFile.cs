using Sunvarrow.Services.Storage;
namespace Sunvarrow.Desktop;

/// <summary>
/// Writes this run's log beside the player's files, and errors to the terminal as well. The debug lines go in only
/// with <c>--developer</c>.
/// </summary>
sealed class LogFile : IDisposable
{
    /// <summary>An error that repeats every frame must not fill the disk.</summary>
    const int MostLines = 50_000;

    StreamWriter? _writer;
    int _lines;

    readonly bool _withDebug;

    public LogFile(World world, bool withDebug)
    {
        _withDebug = withDebug;
        world.Log.Written += Write;
        Try(() => _writer = new StreamWriter(Path.Combine(world.Host.UserFolder, "sunvarrow.log")) { AutoFlush = true });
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
