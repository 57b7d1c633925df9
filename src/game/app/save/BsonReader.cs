/*
 * Converts BSON to UTF-8 JSON in one pass, after BsonFraming.Verify has accepted the whole input.
 * Document walks the members and Value writes each one, calling Document again for nested
 * documents and arrays, all into one shared writer. Neither checks names or slices again, so both
 * must be given only verified bytes.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Sunvarrow.App;

/// <summary>
/// Turns a verified BSON document into JSON for the records' readers. Times become their milliseconds, which the save's
/// time converter knows, and the writer's "$id" numbers are left out: nothing refers to them.
/// </summary>
static class BsonReader
{
    /// <param name="rootIsArray">The document is a list, numbered from "0".</param>
    public static byte[] ToJson(ReadOnlySpan<byte> document, bool rootIsArray)
    {
        BsonFraming.Verify(document);
        using var bytes = new MemoryStream();
        // The writer buffers its output and flushes it on disposal, so its block must close before
        // the stream is copied.
        using (var writer = new Utf8JsonWriter(bytes))
            Document(writer, document, rootIsArray);
        return bytes.ToArray();
    }

    static void Document(Utf8JsonWriter writer, ReadOnlySpan<byte> document, bool isArray)
    {
        if (isArray)
            writer.WriteStartArray();
        else
            writer.WriteStartObject();
        var members = document[sizeof(int)..^1];
        while (!members.IsEmpty)
        {
            var kind = (BsonFraming.Kind)members[0];
            int nameEnd = members.IndexOf((byte)0);
            var name = members[1..nameEnd];
            members = members[(nameEnd + 1)..];
            int size = BsonFraming.SizeOf(kind, members);
            // This drops any object member whose name begins with "$", not just "$id", at every
            // depth. Array items are kept whatever their name.
            bool metadata = !isArray && name.Length > 0 && name[0] == (byte)'$';
            if (!metadata)
            {
                // Array items follow their order in the bytes; their stored index names are not
                // checked.
                if (!isArray)
                    writer.WritePropertyName(Encoding.UTF8.GetString(name));
                Value(writer, kind, members[..size]);
            }
            // A skipped member must be stepped over too, or the loop would read it again without
            // end.
            members = members[size..];
        }
        if (isArray)
            writer.WriteEndArray();
        else
            writer.WriteEndObject();
    }

    static void Value(Utf8JsonWriter writer, BsonFraming.Kind kind, ReadOnlySpan<byte> value)
    {
        switch (kind)
        {
            case BsonFraming.Kind.Null:
                writer.WriteNullValue();
                break;
            case BsonFraming.Kind.Boolean:
                writer.WriteBooleanValue(value[0] != 0);
                break;
            case BsonFraming.Kind.Int32:
                writer.WriteNumberValue(BinaryPrimitives.ReadInt32LittleEndian(value));
                break;
            case BsonFraming.Kind.Int64:
                writer.WriteNumberValue(BinaryPrimitives.ReadInt64LittleEndian(value));
                break;
            case BsonFraming.Kind.Time:
                writer.WriteNumberValue(BinaryPrimitives.ReadInt64LittleEndian(value));
                break;
            case BsonFraming.Kind.Double:
                double number = BinaryPrimitives.ReadDoubleLittleEndian(value);
                // JSON has no form for NaN or the infinities, and the writer would throw an
                // ArgumentException for them.
                if (!double.IsFinite(number))
                    throw new InvalidDataException($"It holds the number {number}, which no member of a record takes.");
                writer.WriteNumberValue(number);
                break;
            case BsonFraming.Kind.String:
                // Cuts off the length and the closing zero: "ab" fills 7 bytes, and bytes 4 and 5
                // are the text.
                writer.WriteStringValue(Encoding.UTF8.GetString(value[sizeof(int)..^1]));
                break;
            case BsonFraming.Kind.Document or BsonFraming.Kind.Array:
                // The slice still has its own length and closing zero, so Document takes it just
                // as it takes the root.
                Document(writer, value, kind == BsonFraming.Kind.Array);
                break;
        }
    }
}
