namespace Sunvarrow.Engine.Content;

/// <summary>
/// The scenes and templates of a game, by name and resource path. Filled once, by the list the build writes of every
/// builder, then shared between worlds.
/// </summary>
public sealed class Catalog
{
    readonly Dictionary<string, Func<IEnumerable<SceneObject>>> _scenes = [];
    readonly Dictionary<string, Template> _templates = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Lazy<Sprite?>> _sprites = new(StringComparer.OrdinalIgnoreCase);

    public Catalog() { }

    /// <summary>A catalog whose families can be made from the given data.</summary>
    public Catalog(AssetStore assets) => Assets = assets;

    /// <summary>For families that are made from data. No world is current while they register.</summary>
    public AssetStore Assets { get; } = AssetStore.Empty;

    public IEnumerable<string> SceneNames => _scenes.Keys;
    public IEnumerable<string> TemplatePaths => _templates.Keys;

    public void AddScene(string name, Func<IEnumerable<SceneObject>> build) => _scenes.Add(name, build);

    public void AddTemplate(string path, Func<SceneObject> build) =>
        _templates.Add(path, new Template(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>Gives a path to a sprite that is found or made when it is first asked for.</summary>
    public void AddSprite(string path, Func<Sprite?> make) => _sprites.Add(path, new Lazy<Sprite?>(make));

    public Func<IEnumerable<SceneObject>>? FindScene(string name) => _scenes.GetValueOrDefault(name);

    internal Template? FindTemplate(string path) => _templates.GetValueOrDefault(path);

    internal Sprite? FindSprite(string path) => _sprites.GetValueOrDefault(path)?.Value;
}
