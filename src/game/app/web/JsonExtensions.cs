using Newtonsoft.Json;

namespace Sunvarrow.App;

/// <summary>Reading steps that treat the end of the input as an error. Each returns the reader it was given.</summary>
public static class JsonExtensions
{
    public static JsonReader ReadAndAssert(this JsonReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return reader.Read() ? reader : throw new JsonReaderException("Unexpected end of JSON stream.");
    }

    public static JsonReader MoveToContentAndAssert(this JsonReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (reader.TokenType == JsonToken.None)
            reader.ReadAndAssert();
        while (reader.TokenType == JsonToken.Comment)
            reader.ReadAndAssert();
        return reader;
    }

    public static JsonReader ReadToContentAndAssert(this JsonReader reader) => reader.ReadAndAssert().MoveToContentAndAssert();
}
