using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sunvarrow.App;

/// <summary>
/// A save's time: text in the JSON of a cloud copy, as ever, or the milliseconds of a BSON time that
/// <see cref="BsonReader"/> passes on.
/// </summary>
sealed class SaveTimeConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
            return BsonTime.FromMilliseconds(reader.GetInt64());
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"A time is text, not {reader.TokenType}.");
        if (reader.TryGetDateTime(out var time))
            return time;
        return DateTime.Parse(reader.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
