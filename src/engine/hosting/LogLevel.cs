namespace Sunvarrow.Engine.Hosting;

public enum LogLevel
{
    /// <summary>The game's working in detail, for the one who asks for it; the player's log leaves it out.</summary>
    Debug,

    Info,
    Warning,

    /// <summary>A fault of the game or its content. In tests and the devkit, one of these fails the run.</summary>
    Error,
}
