using Sunvarrow.App;

namespace Sunvarrow.Devkit;

/// <summary>The whole game, headless, on a throw-away save.</summary>
public sealed class GameSession : Pilot
{
    GameSession(GameOptions options) : base(GameApp.Create(options)) { }

    public static GameSession Start(int seed = 0, string? firstScene = GameApp.FirstScene, AssetStore? assets = null) =>
        new(new GameOptions(new AppHost { UserFolder = Directory.CreateTempSubdirectory("sunvarrow-").FullName })
        {
            Seed = seed,
            FirstScene = firstScene,
            Assets = assets,
        });

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(World.Host.UserFolder, recursive: true);
    }
}
