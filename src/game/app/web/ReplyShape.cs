using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sunvarrow.App;

/// <summary>
/// Checks a web reply against the record it is read into, before the library is let loose on it: the library would
/// take "500" or true for a count. Members that the record lacks are let pass; the service may add some.
/// </summary>
static class ReplyShape
{
    /// <exception cref="JsonSerializationException">A member holds a value of another type.</exception>
    public static void Check(JToken value, Type type, string path = "reply")
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (value.Type == JTokenType.Null && !type.IsValueType)
            return;
        if (type == typeof(int))
            Require(value.Type == JTokenType.Integer && (long)value is >= int.MinValue and <= int.MaxValue, path, "a whole number");
        else if (type == typeof(string))
            Require(value.Type == JTokenType.String, path, "text");
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            CheckEach(value, type.GetGenericArguments()[0], path);
        else if (type.GetCustomAttribute<JsonConverterAttribute>() != null)
            CheckInOrder(value, type, path);
        else
            CheckMembers(value, type, path);
    }

    static void CheckEach(JToken value, Type element, string path)
    {
        Require(value.Type == JTokenType.Array, path, "a list");
        int index = 0;
        foreach (var item in value)
            Check(item, element, $"{path}[{index++}]");
    }

    // A record written as an array of its members' values, in their order.
    static void CheckInOrder(JToken value, Type type, string path)
    {
        Require(value.Type == JTokenType.Array, path, "a list of values");
        foreach (var (item, member) in value.Zip(type.GetProperties()))
            Check(item, member.PropertyType, $"{path}.{member.Name}");
    }

    static void CheckMembers(JToken value, Type type, string path)
    {
        Require(value.Type == JTokenType.Object, path, "a record");
        foreach (var member in ((JObject)value).Properties())
        {
            var memberType = type.GetField(member.Name)?.FieldType ?? type.GetProperty(member.Name)?.PropertyType;
            if (memberType != null)
                Check(member.Value, memberType, $"{path}.{member.Name}");
        }
    }

    static void Require(bool condition, string path, string expected)
    {
        if (!condition)
            throw new JsonSerializationException($"{path} should be {expected}");
    }
}
