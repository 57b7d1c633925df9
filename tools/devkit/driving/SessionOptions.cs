using Sunvarrow.App;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Devkit;

/// <summary>How a <see cref="GameSession"/> begins.</summary>
public sealed record SessionOptions
{
    public int Seed { get; init; }

    /// <summary>The managers alone, unless this names the logo or, with null, an empty world.</summary>
    public string? FirstScene { get; init; } = SceneNames.Boot;

    public AssetStore? Assets { get; init; }
    public bool Developer { get; init; }
    public string SystemLanguage { get; init; } = "en";
    public StartupPlan Startup { get; init; } = new(PreloadPools: false);
    public IFileSystem Files { get; init; } = new DiskFileSystem(flushToDisk: false);

    /// <summary>The player's own settings file, as JSON.</summary>
    public string? Settings { get; init; }

    /// <summary>
    /// Runs before the first frame: the place to change design records, replace a service or listen to the log.
    /// </summary>
    public Action<World>? Prepare { get; init; }

    /// <summary>Turns a new player's record into the save that the game finds when it starts.</summary>
    public Action<SaveDataModel>? Save { get; init; }
}
