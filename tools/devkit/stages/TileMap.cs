using System.Text.Json;
using System.Text.Json.Nodes;
using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>A map being painted tile by tile, and its file as the tile-map editor would write it.</summary>
public sealed class TileMap
{
    const int Columns = 13, Rows = 11, TilePixels = 64, TilesPerSet = 48;

    static readonly string[] Tilesets = [BlockTile.Tileset, WallTileset.Name, Wall2Tileset.Name];

    /// <summary>The four quarter turns, clockwise. Mirrored tiles load too, but not all as the editor shows them.</summary>
    static readonly TileFlip[] Turns = [default, new(true, false, true), new(true, true, false), new(false, true, true)];

    readonly OrderedDictionary<string, long[]> _layers = [];

    /// <summary>Layers load in this order. All are written, so that a designer finds each one ready.</summary>
    public TileMap(params string[] layers)
    {
        foreach (var layer in layers)
            _layers.Add(layer, new long[Columns * Rows]);
    }

    /// <summary>The first of some tiles, and its turn, that means what is wanted.</summary>
    public static (int Number, TileFlip Flip) Turned(int[] numbers, Func<int, TileFlip, bool> means) =>
        (from number in numbers from turn in Turns where means(number, turn) select (number, turn)).First();

    public static TileFlip Turned(Func<TileFlip, bool> means) => Turns.First(means);

    public void Paint(string layer, Point cell, string tileset, int number, TileFlip flip = default) =>
        _layers[layer][cell.y * Columns + cell.x + 1] = flip.Apply(FirstNumberOf(tileset) + number);

    public string ToJson()
    {
        var map = new MapData
        {
            width = Columns, height = Rows, tilewidth = TilePixels, tileheight = TilePixels,
            version = "1.10", tiledversion = "1.10.2", nextlayerid = _layers.Count + 1,
            tilesets = [.. Tilesets.Select(TilesetEntry)],
            layers = [.. _layers.Keys.Select(LayerEntry)],
        };

        // One line for each layer and tileset keeps the file small and its changes readable.
        var fields = JsonSerializer.SerializeToNode(map, MapJson.Default.MapData)!.AsObject().Select(field =>
            field.Value is JsonArray items
                ? $"\"{field.Key}\":[\n  {string.Join(",\n  ", items.Select(Compact))}]"
                : $"\"{field.Key}\":{Compact(field.Value)}");
        return $"{{{string.Join(",\n ", fields)}}}\n";
    }

    static MapData.TilesetInfo TilesetEntry(string name) =>
        new() { firstgid = FirstNumberOf(name), source = $"tilesets/{name}.json" };

    MapData.LayerInfo LayerEntry(string name, int index) =>
        new() { id = index + 1, name = name, data = [.. _layers[name]], width = Columns, height = Rows };

    static string Compact(JsonNode? node) => node?.ToJsonString() ?? "null";

    static int FirstNumberOf(string tileset) => 1 + TilesPerSet * Array.IndexOf(Tilesets, tileset);
}
