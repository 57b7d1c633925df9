using System.Buffers.Binary;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Sunvarrow.App;

/// <summary>
/// Writes values as the save's BSON has always been written: every record and every map opens with a member "$id" that
/// numbers it in the order written, lists are arrays, whole numbers are 32 bits unless they need 64, fractions are
/// doubles, and times are milliseconds of universal time. A record's members, and their order, are those of its type
/// information; nothing is looked up at run time. A tree of JSON nodes is written as its text would read: a whole number
/// as 32 or 64 bits, and any other number as a double.
/// </summary>
sealed class BsonWriter(JsonSerializerOptions options) : IDisposable
{
    readonly MemoryStream _bytes = new();
    int _lastId;

    /// <summary>A record or a map becomes the document, and a list a document of its items numbered from "0".</summary>
    public static byte[] Write(object value, JsonSerializerOptions options)
    {
        using var writer = new BsonWriter(options);
        if (value is IEnumerable items and not IDictionary and not string and not JsonObject)
            writer.Items(items);
        else
            writer.Value(value, out _);
        return writer._bytes.ToArray();
    }

    public void Dispose() => _bytes.Dispose();

    /// <summary>Writes the value and returns its kind. Only a document or an array can stand as the root.</summary>
    void Value(object? value, out BsonFraming.Kind kind)
    {
        switch (value)
        {
            case JsonObject node:
                kind = BsonFraming.Kind.Document;
                Document(node.Select(member => (member.Key, (object?)member.Value)));
                break;
            case JsonArray node:
                kind = BsonFraming.Kind.Array;
                Items(node);
                break;
            case JsonValue node:
                Value(Plain(node), out kind);
                break;
            case null:
                kind = BsonFraming.Kind.Null;
                break;
            case string text:
                kind = BsonFraming.Kind.String;
                byte[] utf8 = Encoding.UTF8.GetBytes(text);
                Int32(utf8.Length + 1);
                _bytes.Write(utf8);
                _bytes.WriteByte(0);
                break;
            case bool truth:
                kind = BsonFraming.Kind.Boolean;
                _bytes.WriteByte(truth ? (byte)1 : (byte)0);
                break;
            case int or short or sbyte or byte or ushort:
                kind = BsonFraming.Kind.Int32;
                Int32(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case long or uint:
                kind = BsonFraming.Kind.Int64;
                Int64(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                kind = BsonFraming.Kind.Double;
                Span<byte> number = stackalloc byte[sizeof(double)];
                BinaryPrimitives.WriteDoubleLittleEndian(number, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                _bytes.Write(number);
                break;
            case DateTime time:
                kind = BsonFraming.Kind.Time;
                Int64(BsonTime.ToMilliseconds(time));
                break;
            case Enum named:
                kind = BsonFraming.Kind.Int32;
                Int32(Convert.ToInt32(named, CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                kind = BsonFraming.Kind.Document;
                Document(Entries(map));
                break;
            case IEnumerable items:
                kind = BsonFraming.Kind.Array;
                Items(items);
                break;
            default:
                kind = BsonFraming.Kind.Document;
                Document(Members(value));
                break;
        }
    }

    static object? Plain(JsonValue node) => node.GetValueKind() switch
    {
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number when node.TryGetValue(out int whole) => whole,
        JsonValueKind.Number when node.TryGetValue(out long large) => large,
        JsonValueKind.Number => node.GetValue<double>(),
        _ => null,
    };

    static IEnumerable<(string, object?)> Entries(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            yield return (Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!, entry.Value);
    }

    IEnumerable<(string, object?)> Members(object record)
    {
        var type = options.GetTypeInfo(record.GetType());
        if (type.Kind != JsonTypeInfoKind.Object)
            throw new InvalidOperationException($"A {type.Type.Name} cannot be written as BSON.");
        foreach (var member in type.Properties)
            if (member.Get is { } get)
                yield return (member.Name, get(record));
    }

    void Document(IEnumerable<(string Name, object? Value)> members)
    {
        long start = Begin();
        Member("$id", (++_lastId).ToString(CultureInfo.InvariantCulture));
        foreach (var (name, value) in members)
            Member(name, value);
        End(start);
    }

    void Items(IEnumerable items)
    {
        long start = Begin();
        int index = 0;
        foreach (var item in items)
            Member((index++).ToString(CultureInfo.InvariantCulture), item);
        End(start);
    }

    void Member(string name, object? value)
    {
        long kindAt = _bytes.Position;
        _bytes.WriteByte(0);
        _bytes.Write(Encoding.UTF8.GetBytes(name));
        _bytes.WriteByte(0);
        Value(value, out var kind);
        long end = _bytes.Position;
        _bytes.Position = kindAt;
        _bytes.WriteByte((byte)kind);
        _bytes.Position = end;
    }

    long Begin()
    {
        long start = _bytes.Position;
        Int32(0);
        return start;
    }

    void End(long start)
    {
        _bytes.WriteByte(0);
        long end = _bytes.Position;
        _bytes.Position = start;
        Int32(checked((int)(end - start)));
        _bytes.Position = end;
    }

    void Int32(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        _bytes.Write(bytes);
    }

    void Int64(long value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        _bytes.Write(bytes);
    }
}
