using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

public sealed record GameOptions(AppHost Host)
{
    public int Seed { get; init; }
    public TimeProvider? WallClock { get; init; }
    public StartupPlan Startup { get; init; } = new();
    public IFileSystem Files { get; init; } = new DiskFileSystem();

    /// <summary>Other content than the game ships with.</summary>
    public AssetStore? Assets { get; init; }

    /// <summary>
    /// Runs as soon as the world exists and the data folder is this game's, before anything is read from it: the place
    /// for the log's listener, so that what the start-up finds in the folder is kept.
    /// </summary>
    public Action<World>? Prepared { get; init; }

    /// <summary>Null for an empty world.</summary>
    public string? FirstScene { get; init; } = GameApp.FirstScene;
}
