namespace Sunvarrow.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A fault of the game or its content. In tests and the devkit, one of these fails the run.</summary>
    Error,
}
