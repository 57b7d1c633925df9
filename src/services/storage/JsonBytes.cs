using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sunvarrow.Services.Storage;

/// <summary>
/// Records as UTF-8 JSON, by the type information that the build writes for them. Text is written as it reads, escaping
/// only what JSON requires, so that a name in another script stays readable in the file.
/// </summary>
public static class JsonBytes
{
    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonWriterOptions Indented = Compact with { Indented = true };

    public static byte[] Write<T>(T record, JsonTypeInfo<T> type, bool indented = false)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, indented ? Indented : Compact))
            JsonSerializer.Serialize(writer, record, type);
        return bytes.ToArray();
    }

    /// <exception cref="JsonException">The bytes hold no such record.</exception>
    public static T Read<T>(byte[] bytes, JsonTypeInfo<T> type) where T : class =>
        JsonSerializer.Deserialize(bytes, type) ?? throw new JsonException($"There is no {typeof(T).Name} in the text.");
}
