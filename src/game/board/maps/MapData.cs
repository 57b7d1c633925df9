using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sunvarrow.Board;

/// <summary>
/// A stage's board as the tile-map editor exports it. The game reads only the width, the layers' data and the tilesets.
/// </summary>
public sealed class MapData
{
    public int width;
    public int height;
    public bool infinite;
    public int compressionlevel = -1;
    public int nextlayerid;
    public int nextobjectid = 1;
    public string orientation = "orthogonal";
    public string renderorder = "right-down";
    public string? tiledversion;
    public int tilewidth;
    public int tileheight;
    public string type = "map";
    public string? version;
    public List<LayerInfo> layers = [];
    public List<TilesetInfo> tilesets = [];

    public sealed class LayerInfo
    {
        public int id;
        public string name = "";

        /// <summary>Row after row of tile numbers with their flip bits. An object layer has none.</summary>
        public List<long> data = [];
        public int width;
        public int height;
        public float opacity = 1;
        public string type = "tilelayer";
        public bool visible = true;
        public int x;
        public int y;
    }

    public sealed class TilesetInfo
    {
        public int firstgid;
        public string source = "";
    }

    public static string PathOf(int stageNumber) =>
        string.Format(CultureInfo.InvariantCulture, "Stages/map_{0:D4}", stageNumber);

    /// <exception cref="AssetException">The map is missing, or is not one that a board can be built from.</exception>
    public static MapData Load(AssetStore assets, string path)
    {
        var map = ReadJson(assets, path, MapJson.Default.MapData);
        if (map.width <= 0)
            throw new AssetException(assets.FileOf(path), "the width must be above 0");
        if (map.layers.Contains(null!) || map.tilesets.Any(tileset => tileset is not { source.Length: > 0 }))
            throw new AssetException(assets.FileOf(path), "a layer is empty, or a tileset is not a file of its own");
        return map;
    }

    /// <summary>The cell of a layer's n-th tile. The first column is x = -1: room for walls on the board's left edge.</summary>
    public Point CoordOf(int index) => new(index % width - 1, index / width);

    internal static T ReadJson<T>(AssetStore assets, string path, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(assets.ReadText(path), type)
                ?? throw new AssetException(assets.FileOf(path), "the file is empty");
        }
        catch (JsonException error)
        {
            throw new AssetException(assets.FileOf(path), error.Message, error);
        }
    }
}
