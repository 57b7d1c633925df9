namespace Sunvarrow.Engine.Content;

/// <summary>Templates, sprites and texts by resource path.</summary>
public sealed class ResourceLibrary(AssetStore assets, Catalog catalog, GameLog log)
{
    readonly Dictionary<string, Sprite?> _sprites = [];

    public AssetStore Assets => assets;
    public Catalog Catalog => catalog;

    public Template? FindTemplate(string path) => catalog.FindTemplate(path);

    public Template Template(string path) => FindTemplate(path) ?? throw new AssetException(path, "no such template");

    /// <summary>A whole SVG file, or a symbol in a sheet: "Art/pieces/heart".</summary>
    public Sprite? FindSprite(string path)
    {
        if (!_sprites.TryGetValue(path, out var sprite))
            _sprites[path] = sprite = catalog.FindSprite(path) ?? SpriteSheet.FindSprite(assets, path);
        return sprite;
    }

    /// <summary>A sprite that ought to exist. If it does not, that is logged and the game goes on with a blank.</summary>
    public Sprite Sprite(string path)
    {
        if (FindSprite(path) is { } sprite)
            return sprite;
        log.Error($"{path}: no such sprite");
        return Drawing.Sprite.Blank;
    }

    /// <summary>The symbols of a sheet in document order; none when there is no such sheet.</summary>
    public IReadOnlyList<Sprite> Sprites(string sheet) => SpriteSheet.Find(assets, sheet)?.Symbols ?? [];
}
