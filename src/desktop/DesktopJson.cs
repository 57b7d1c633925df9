using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sunvarrow.Desktop;

/// <summary>The window's file, read as it always has been: names in any case, comments and trailing commas let pass.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(WindowPlacement))]
sealed partial class DesktopJson : JsonSerializerContext;
