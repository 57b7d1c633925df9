using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sunvarrow.Board;

/// <summary>The tile-map editor's files, read as they always have been: names in any case, comments let pass.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(MapData))]
[JsonSerializable(typeof(TilesetData))]
public sealed partial class MapJson : JsonSerializerContext;
