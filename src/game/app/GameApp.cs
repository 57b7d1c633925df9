using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>Puts the game together: the one place where a world gets its content, its services and its first scene.</summary>
public static class GameApp
{
    public const string Title = "Sunvarrow";
    public const string FirstScene = SceneNames.Logo;

    static readonly Lazy<AssetStore> Shipped = new(() => AssetStore.FromFolder(AssetStore.LocateFolder()));

    static readonly string[] SortingLayers =
    [
        "blkframe 1", "blkframe 2", "blkframe 3", "blkframe 4",
        .. Enumerable.Range(1, 20).Select(depth => $"obj_{depth}"),
        "blocks", "upperBlk 1", "upperBlk 2", "upperBlk 3",
    ];

    public static AssetStore Assets => Shipped.Value;

    /// <summary>Lists the game's files on a spare thread, the first thing that <see cref="Create"/> waits for.</summary>
    public static void ListFilesAhead() => _ = Task.Run(() => Shipped.Value);

    /// <exception cref="StartupException">Unusable settings or design data, or another copy has the data folder.</exception>
    public static World Create(GameOptions options)
    {
        // Reading the data, opening a window and building the first scene take longer, so the first frame need not wait.
        _ = WindowCanvas.PrepareArt();
        _ = SaveFormat.Prepare();
        var assets = options.Assets ?? Assets;
        // The rooms and chapters register from their own files, which goes on beside the reading of the rest.
        var catalog = Task.Run(() =>
            assets.Parsed("catalog", static (assets, _) => GameCatalog.Create(assets)));
        var designData = Task.Run(() => RequireDesignData(assets));
        var folder = options.Host.UserFolder;
        var settings = GameSettings.Load(assets.ReadText(GameSettings.FileName), folder);
        designData.GetAwaiter().GetResult();
        var folderLock = FolderLock.TryTake(folder) ?? throw StartupException.AlreadyRunning(folder);

        var world = new World(new WorldOptions
        {
            Assets = assets,
            Catalog = catalog.GetAwaiter().GetResult(),
            Host = options.Host,
            Seed = options.Seed,
            WallClock = options.WallClock,
            SortingLayers = SortingLayers,
        });
        world.Provide(folderLock);
        options.Prepared?.Invoke(world);
        world.Provide(options.Startup);
        GameServices.ProvideTo(world, settings, options.Files);

        if (options.FirstScene != null)
            world.Scenes.Load(options.FirstScene);
        if (options.Startup.FrontEnd == FrontEnd.Lobby)
            world.Scenes.Load(SceneNames.Loading, additive: true);
        return world;
    }

    /// <summary>
    /// The first build of each kind of panel costs far more than any after it, mostly the runtime's own getting ready.
    /// A player's start has the shared panels and the logo built once beside the reading of the data, on a spare thread
    /// and in a world of their own that is then let go, so that the first scene's build finds all of that ready.
    /// </summary>
    public static void BuildPanelsAhead() => _ = Task.Run(static () =>
    {
        try
        {
            using var scratch = new World(new WorldOptions { Assets = Assets, SortingLayers = SortingLayers });
            _ = UIManager.Build();
            _ = GuiLogo.Build();
        }
        catch (Exception)
        {
            // Only a head start: the scene's own build meets any fault again, and reports it.
        }
    });

    // Read here, since inside a scene the failure would only be logged and the game would start without its numbers.
    static void RequireDesignData(AssetStore assets)
    {
        try
        {
            DesignData.Load(assets);
        }
        catch (AssetException fault)
        {
            throw StartupException.FilesDamaged(fault);
        }
    }
}
