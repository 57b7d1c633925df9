using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sunvarrow.App;

/// <summary>
/// Checks a web reply against the record it is read into, before the reader is let loose on it: the reader would take
/// "500" for a count. Members that the record lacks are let pass; the service may add some.
/// </summary>
static class ReplyShape
{
    /// <exception cref="JsonException">A member holds a value of another type.</exception>
    public static void Check(JsonElement value, JsonTypeInfo type, string path = "reply")
    {
        var plain = Nullable.GetUnderlyingType(type.Type) ?? type.Type;
        if (value.ValueKind == JsonValueKind.Null && !plain.IsValueType)
            return;
        if (plain == typeof(int))
            Require(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _), path, "a whole number");
        else if (plain == typeof(string))
            Require(value.ValueKind == JsonValueKind.String, path, "text");
        else if (type.Kind == JsonTypeInfoKind.Enumerable)
            CheckEach(value, type.Options.GetTypeInfo(type.ElementType!), path);
        else if (type.Converter is QuellanCsResultConverter)
            CheckInOrder(value, type.Options, path);
        else
            CheckMembers(value, type, path);
    }

    static void CheckEach(JsonElement value, JsonTypeInfo element, string path)
    {
        Require(value.ValueKind == JsonValueKind.Array, path, "a list");
        int index = 0;
        foreach (var item in value.EnumerateArray())
            Check(item, element, $"{path}[{index++}]");
    }

    // A record written as an array of its members' values, in their order.
    static void CheckInOrder(JsonElement value, JsonSerializerOptions options, string path)
    {
        Require(value.ValueKind == JsonValueKind.Array, path, "a list of values");
        foreach (var (item, member) in value.EnumerateArray().Zip(QuellanCsResultConverter.Members))
            Check(item, options.GetTypeInfo(member.Type), $"{path}.{member.Name}");
    }

    static void CheckMembers(JsonElement value, JsonTypeInfo type, string path)
    {
        Require(value.ValueKind == JsonValueKind.Object, path, "a record");
        foreach (var member in value.EnumerateObject())
        {
            var known = type.Properties.FirstOrDefault(
                property => string.Equals(property.Name, member.Name, StringComparison.OrdinalIgnoreCase));
            if (known != null)
                Check(member.Value, type.Options.GetTypeInfo(known.PropertyType), $"{path}.{member.Name}");
        }
    }

    static void Require(bool condition, string path, string expected)
    {
        if (!condition)
            throw new JsonException($"{path} should be {expected}");
    }
}
