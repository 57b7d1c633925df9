using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sunvarrow.Decoration;

/// <summary>The rooms' room.json, read with names in any case, and comments and trailing commas let pass.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(RoomPlan))]
sealed partial class RoomJson : JsonSerializerContext;
