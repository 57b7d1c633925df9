using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>The whole game, headless, on a throw-away save.</summary>
public sealed class GameSession : Pilot
{
    readonly SessionOptions _options;
    bool _ownsFolder = true;

    GameSession(SessionOptions options, string folder) : base(CreateWorld(options, folder))
    {
        _options = options;
        SavePath = Path.Combine(folder, World.Service<GameSettings>().SaveFileStem + ".dat");
        options.Prepare?.Invoke(World);
    }

    public CoreManager Core
    {
        get
        {
            World.MakeCurrent();
            return CoreManager.Instance;
        }
    }

    public string Folder => World.Host.UserFolder;

    public string SavePath { get; }

    /// <summary>The game before its first frame; by default, about to show the logo.</summary>
    public static GameSession Start(int seed = 0, string? firstScene = GameApp.FirstScene, AssetStore? assets = null) =>
        Start(new SessionOptions { Seed = seed, FirstScene = firstScene, Assets = assets });

    public static GameSession Start(SessionOptions options)
    {
        var folder = Directory.CreateTempSubdirectory("sunvarrow-").FullName;
        if (options.Settings != null)
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), options.Settings);
        var session = new GameSession(options, folder);
        if (options.Save != null)
            session.WriteSave(options.Save);
        return session;
    }

    /// <summary>The game with its start-up done, in an empty scene.</summary>
    public static GameSession Ready(int seed = 0, Action<SaveDataModel>? save = null) =>
        Ready(new SessionOptions { Seed = seed, Save = save });

    public static GameSession Ready(SessionOptions options) => Start(options).FinishStartup();

    public GameSession FinishStartup()
    {
        RunUntil(() => CoreManager.Existing is { LoadingState: InitialLoadingState.Complete }, what: "the start-up");
        return this;
    }

    /// <summary>Starts a stage as its popup does, and runs until the board is built and the cover begins to lift.</summary>
    public void EnterStage(int stage, params InGameItemType[] boosters)
    {
        if (!Core.RequestPlayGame(stage))
            throw new GameFault($"Stage {stage} was refused: there are no hearts, or a scene change is running");
        foreach (var booster in boosters)
            GameAdaptor.Instance.RegisterBoostItem(booster);
        RunUntil(() => !Core.OnLoadingProcess, what: $"stage {stage} to load");
    }

    /// <summary>Loads a scene in place of the open ones, and runs its first frame.</summary>
    public void EnterScene(string name)
    {
        World.Scenes.Load(name);
        Step();
    }

    /// <summary>Ends this game and answers a new one on the same folder, with its start-up done.</summary>
    /// <param name="crash">End without the chance to save.</param>
    /// <param name="meanwhile">Runs while neither game does.</param>
    public GameSession Restart(bool crash = false, TimeSpan after = default, Action? meanwhile = null)
    {
        if (!crash)
            World.Quit();
        ThrowOnErrors();
        var resumeAt = World.Time.UtcNow + after;
        _ownsFolder = false;
        Dispose();
        meanwhile?.Invoke();

        var next = new GameSession(_options, Folder);
        next.World.Time.SkipWallClock(resumeAt - next.World.Time.UtcNow);
        return next.FinishStartup();
    }

    /// <summary>The record as it is on disk.</summary>
    public SaveDataModel ReadSave() => SaveFormat.RecordFromBson(File.ReadAllBytes(SavePath));

    public override void Dispose()
    {
        base.Dispose();
        if (_ownsFolder)
            Directory.Delete(Folder, recursive: true);
        _ownsFolder = false;
    }

    static World CreateWorld(SessionOptions options, string folder)
    {
        var host = new AppHost { UserFolder = folder, IsDeveloper = options.Developer, SystemLanguage = options.SystemLanguage };
        return GameApp.Create(new GameOptions(host)
        {
            Seed = options.Seed,
            FirstScene = options.FirstScene,
            Assets = options.Assets,
            Startup = options.Startup,
            Files = options.Files,
        });
    }

    void WriteSave(Action<SaveDataModel> change)
    {
        var record = CoreManager.NewRecord(
            new GDESettingsData(GDESettingsData.NormalKey), uuid: null, language: null, World.Time.Now);
        change(record);
        File.WriteAllBytes(SavePath, SaveFormat.ToBson(record));
    }
}
