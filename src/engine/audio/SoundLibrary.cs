/*
 * Fills two tables from the asset folder, recipes from .sounds files and scores from .tune files,
 * and refuses the whole library if a name repeats or a pick leads nowhere. SoundDesk looks names
 * up in these tables, and its Studio takes All to make each entry ready.
 */
namespace Sunvarrow.Engine.Audio;

/// <summary>Every recipe and score in the assets, by name, ignoring case.</summary>
public sealed class SoundLibrary
{
    public const string Folder = "sound";

    SoundLibrary(AssetStore assets)
    {
        Sounds = ByName(assets.List(Folder, ".sounds").SelectMany(file => RecipeReader.Read(file, assets.ReadText(file))));
        Playlists = ByName(assets.List(Folder, ".tune").Select(file => ScoreReader.Read(file, assets.ReadText(file))));
        // This waits until the table is complete, so a recipe may pick one that a later file
        // defines. A picked sound must have no picks itself, since SoundDesk.PlaySound goes just
        // one level deep.
        foreach (var recipe in Sounds.Values)
            foreach (var name in recipe.Picks.SelectMany(pick => pick.Names).Where(name => name != Recipe.Silence))
                if (!Sounds.TryGetValue(name, out var picked) || picked.Picks.Count > 0)
                    throw new AssetException(recipe.Origin, picked == null
                        ? $"\"{recipe.Name}\" picks \"{name}\", which is no sound"
                        : $"\"{recipe.Name}\" picks \"{name}\", which picks sounds of its own");
    }

    public IReadOnlyDictionary<string, Recipe> Sounds { get; }
    public IReadOnlyDictionary<string, Score> Playlists { get; }

    public IEnumerable<Arrangement> All => [.. Sounds.Values, .. Playlists.Values];

    /// <exception cref="AssetException">A file is malformed.</exception>
    public static SoundLibrary Of(AssetStore assets) => assets.Parsed(Folder, static (store, _) => new SoundLibrary(store));

    static Dictionary<string, T> ByName<T>(IEnumerable<T> arrangements) where T : Arrangement
    {
        var byName = new Dictionary<string, T>(StringComparer.OrdinalIgnoreCase);
        // The first of two equal names stays in the table, so the error can point to both places.
        foreach (var each in arrangements)
            if (!byName.TryAdd(each.Name, each))
                throw new AssetException(each.Origin, $"\"{each.Name}\" is already defined at {byName[each.Name].Origin}");
        return byName;
    }
}
