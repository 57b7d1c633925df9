using System.Text;
using Newtonsoft.Json;

namespace Sunvarrow.Services.Storage;

/// <summary>Records as UTF-8 JSON.</summary>
public static class JsonBytes
{
    static readonly JsonSerializerSettings IgnoreLoops = new() { ReferenceLoopHandling = ReferenceLoopHandling.Ignore };

    public static byte[] Write(object record, Formatting formatting = Formatting.None) =>
        Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(record, formatting, IgnoreLoops));

    /// <exception cref="JsonException">The bytes hold no such record.</exception>
    public static T Read<T>(byte[] bytes) where T : class =>
        JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(bytes))
        ?? throw new JsonSerializationException($"There is no {typeof(T).Name} in the text.");
}
