using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Sunvarrow.App;

/// <summary>
/// Reads and writes a <typeparamref name="T"/> as an array of its members' values, in their order: ["gold", 500].
/// </summary>
public sealed class QuellanCsResultConverter<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(value);
        var contract = ContractOf(value.GetType(), serializer);
        writer.WriteStartArray();
        foreach (var property in PropertiesOf(contract))
        {
            object? member = property.ValueProvider!.GetValue(value);
            if (property.Converter is { CanWrite: true } converter)
                converter.WriteJson(writer, member, serializer);
            else
                serializer.Serialize(writer, member);
        }
        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var contract = ContractOf(objectType, serializer);
        if (reader.MoveToContentAndAssert().TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException($"token {reader.TokenType} was not JsonToken.StartArray");

        object target = existingValue ?? contract.DefaultCreator!();
        var unread = new Queue<JsonProperty>(PropertiesOf(contract));
        while (reader.ReadToContentAndAssert().TokenType != JsonToken.EndArray)
        {
            if (unread.TryDequeue(out var property))
                property.ValueProvider!.SetValue(target, ReadMember(reader, property, target, serializer));
            else
                reader.Skip();
        }
        return target;
    }

    static object? ReadMember(JsonReader reader, JsonProperty property, object target, JsonSerializer serializer) =>
        property.Converter is { CanRead: true } converter
            ? converter.ReadJson(reader, property.PropertyType!, property.ValueProvider!.GetValue(target), serializer)
            : serializer.Deserialize(reader, property.PropertyType);

    static JsonObjectContract ContractOf(Type type, JsonSerializer serializer) =>
        serializer.ContractResolver.ResolveContract(type) as JsonObjectContract
        ?? throw new JsonSerializationException($"invalid type {type.FullName}.");

    static IEnumerable<JsonProperty> PropertiesOf(JsonObjectContract contract) =>
        contract.Properties.Where(property => property is { Ignored: false, Readable: true, Writable: true });
}
