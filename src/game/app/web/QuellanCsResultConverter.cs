using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Sunvarrow.App;

/// <summary>
/// Reads and writes a granted item as an array of its members' values, in their order: ["gold", 500]. Values past the
/// last member are let pass.
/// </summary>
public sealed class QuellanCsResultConverter : JsonConverter<ResCustomerServiceModel.ResultMode>
{
    /// <summary>The members, in the order that the array holds them.</summary>
    public static readonly (string Name, Type Type)[] Members =
        [(nameof(ResCustomerServiceModel.ResultMode.ItemKey), typeof(string)), (nameof(ResCustomerServiceModel.ResultMode.Count), typeof(int))];

    public override ResCustomerServiceModel.ResultMode? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"token {reader.TokenType} was not the start of an array");
        var item = new ResCustomerServiceModel.ResultMode();
        for (int index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++)
        {
            if (index == 0)
                item.ItemKey = JsonSerializer.Deserialize(ref reader, Info<string?>(options));
            else if (index == 1)
                item.Count = JsonSerializer.Deserialize(ref reader, Info<int>(options));
            else
                reader.Skip();
        }
        return item;
    }

    public override void Write(Utf8JsonWriter writer, ResCustomerServiceModel.ResultMode value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        JsonSerializer.Serialize(writer, value.ItemKey, Info<string?>(options));
        JsonSerializer.Serialize(writer, value.Count, Info<int>(options));
        writer.WriteEndArray();
    }

    static JsonTypeInfo<T> Info<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
