using System.Text;

namespace Sunvarrow.Publish.Signing;

/// <summary>
/// Writes an XML property list of dictionaries, strings, booleans, reals and data, with every dictionary's keys in
/// ordinal order, so that the same content always gives the same bytes.
/// </summary>
public static class PropertyListWriter
{
    /// <summary>A real number, which a plist writes as &lt;real&gt; rather than &lt;integer&gt;.</summary>
    public readonly record struct Real(double Value);

    /// <summary>A dictionary as the writer wants it: keys in ordinal order.</summary>
    public static SortedDictionary<string, object> Dictionary() => new(StringComparer.Ordinal);

    public static byte[] Write(SortedDictionary<string, object> root)
    {
        var text = new StringBuilder();
        text.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        text.Append("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n");
        text.Append("<plist version=\"1.0\">\n");
        Value(text, root, 0);
        text.Append("</plist>\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    static void Value(StringBuilder text, object value, int depth)
    {
        var indent = new string('\t', depth);
        switch (value)
        {
            case SortedDictionary<string, object> dictionary:
                text.Append(indent).Append("<dict>\n");
                foreach (var (key, item) in dictionary)
                {
                    text.Append(indent).Append('\t').Append("<key>").Append(Escape(key)).Append("</key>\n");
                    Value(text, item, depth + 1);
                }
                text.Append(indent).Append("</dict>\n");
                break;
            case string line:
                text.Append(indent).Append("<string>").Append(Escape(line)).Append("</string>\n");
                break;
            case bool flag:
                text.Append(indent).Append(flag ? "<true/>" : "<false/>").Append('\n');
                break;
            case Real real:
                text.Append(indent).Append("<real>")
                    .Append(real.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("</real>\n");
                break;
            case byte[] data:
                text.Append(indent).Append("<data>\n").Append(indent).Append(Convert.ToBase64String(data)).Append('\n')
                    .Append(indent).Append("</data>\n");
                break;
            default:
                throw new ArgumentException($"a property list holds no {value.GetType().Name}", nameof(value));
        }
    }
}
