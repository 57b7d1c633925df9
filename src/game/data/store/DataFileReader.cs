using System.Text;
using System.Text.Json;

namespace Sunvarrow.Data;

/// <summary>
/// Reads the file of one schema: a JSON object from keys to records. A field that a record leaves out is empty, unless
/// a "_defaults" entry above it gives a value.
/// </summary>
sealed class DataFileReader(DataSchema schema)
{
    const string DefaultsKey = "_defaults";

    static readonly JsonReaderOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    IReadOnlyDictionary<string, object?> _defaults = new Dictionary<string, object?>();

    /// <summary>
    /// The sound records of the file. What is wrong with each of the others is added to the faults, and the place of
    /// each that has a key to the refused.
    /// </summary>
    public List<DataItem> ReadFile(string file, string text, List<string> faults, Dictionary<string, string> refused)
    {
        var items = new List<DataItem>();
        foreach (var (key, record, line) in Split(file, Encoding.UTF8.GetBytes(text)))
        {
            try
            {
                var item = ToItem(key, record, $"{file}:{line}");
                if (key == DefaultsKey)
                    _defaults = item.Fields;
                else
                    items.Add(item);
            }
            catch (AssetException fault)
            {
                faults.Add(fault.Message);
                refused[key] = $"{file}:{line}";
            }
        }
        return items;
    }

    public DataItem ReadRecord(string key, string json) => ToItem(key, JsonElement.Parse(json), schema.FileName);

    static List<(string Key, JsonElement Record, int Line)> Split(string file, byte[] json)
    {
        var records = new List<(string, JsonElement, int)>();
        var reader = new Utf8JsonReader(json, Lenient);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new AssetException(file, 1, "expected an object from keys to records");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var line = 1 + json.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
                records.Add((reader.GetString()!, JsonElement.ParseValue(ref reader), line));
            }
            // Fails if a stray brace has closed the object early and more records follow.
            reader.Read();
        }
        catch (JsonException error)
        {
            var reason = error.Message.Split(" LineNumber:")[0];
            throw new AssetException(file, (error.LineNumber ?? 0) + 1, (error.BytePositionInLine ?? 0) + 1, reason, error);
        }
        return records;
    }

    DataItem ToItem(string key, JsonElement record, string place)
    {
        if (record.ValueKind != JsonValueKind.Object)
            throw new AssetException(place, $"\"{key}\" is not a record");
        var values = new Dictionary<string, object?>(_defaults);
        foreach (var property in record.EnumerateObject())
        {
            var field = schema.Fields.FirstOrDefault(field => property.NameEquals(field.Name))
                ?? throw new AssetException(place, $"\"{key}\" has \"{property.Name}\", which is no field of {schema.Name}");
            values[field.Name] = ToValue(property.Value, field.Kind)
                ?? throw new AssetException(place, $"\"{key}\" needs {field.Kind} in \"{field.Name}\", not {property.Value}");
        }
        return new DataItem(schema, key, values, place);
    }

    /// <summary>Null when the value is of another type.</summary>
    static object? ToValue(JsonElement value, FieldKind kind) => (kind, value.ValueKind) switch
    {
        (FieldKind.Bool, JsonValueKind.True or JsonValueKind.False) => value.GetBoolean(),
        (FieldKind.Int, JsonValueKind.Number) when value.TryGetInt32(out var number) => number,
        (FieldKind.Float, JsonValueKind.Number) => value.GetSingle(),
        (FieldKind.Text or FieldKind.Record, JsonValueKind.String) => value.GetString(),
        (FieldKind.IntList, JsonValueKind.Array) => ToArray<int>(value, FieldKind.Int),
        (FieldKind.RecordList, JsonValueKind.Array) => ToArray<string>(value, FieldKind.Record),
        _ => null,
    };

    static T[]? ToArray<T>(JsonElement array, FieldKind kind)
    {
        var elements = array.EnumerateArray().Select(element => ToValue(element, kind)).OfType<T>().ToArray();
        return elements.Length == array.GetArrayLength() ? elements : null;
    }
}
