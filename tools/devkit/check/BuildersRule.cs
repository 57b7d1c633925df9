namespace Sunvarrow.Devkit;

/// <summary>Every template can be built, which looks up the sprites, rigs and clips it is made of.</summary>
public sealed class BuildersRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        using var game = GameSession.Ready(new SessionOptions { Assets = assets });
        return
        [
            .. from path in Resources.Catalog.TemplatePaths
               from error in game.ExpectErrors(() => Log.Guard(() => Resources.Template(path).Build()))
               select $"template {path}: {error}",
        ];
    }
}
