using System.Text.RegularExpressions;

namespace Sunvarrow.Generators;

/// <summary>Writes the list of schemas and the two classes of key constants.</summary>
static class KeyWriter
{
    static readonly Regex ItemKey = new("""^\s*"([A-Za-z]\w*)"\s*:\s*\{""", RegexOptions.Multiline);

    // The order in which the design data lists its schemas: the balance settings first, the guides last.
    static readonly string[] SchemaOrder =
        ["Settings", "Stage", "Chapter", "Dialogue", "Book", "Animal", "Shop", "InGameItem", "ObjectPool", "Guide"];

    public static string Write(
        IEnumerable<(string Schema, string Class)> found, IEnumerable<(string Name, string Text)> files)
    {
        var schemas = found.OrderBy(s => Rank(s.Schema)).ThenBy(s => s.Schema, StringComparer.Ordinal).ToList();
        return $$"""
        public static class GDESchemaKeys
        {
        {{Lines(schemas.Select(s => Constant(s.Schema, s.Schema)))}}
        }

        public static class GDEItemKeys
        {
        {{Lines(schemas.SelectMany(s => KeysOf(s.Schema, files).Select(key => Constant($"{s.Schema}_{key}", key))))}}
        }

        partial class DataSchema
        {
            public static IReadOnlyList<DataSchema> All => [{{string.Join(", ", schemas.Select(s => s.Class + ".Schema"))}}];
        }
        """;
    }

    /// <summary>A schema that the list does not know comes after those it does.</summary>
    static int Rank(string schema) => Array.IndexOf(SchemaOrder, schema) is >= 0 and var rank ? rank : SchemaOrder.Length;

    // The shop's other records, the weekly and room rewards, are only ever found by a key built at run time.
    static IEnumerable<string> KeysOf(string schema, IEnumerable<(string Name, string Text)> files) => files
        .Where(file => string.Equals(file.Name.Replace("_", ""), schema, StringComparison.OrdinalIgnoreCase))
        .SelectMany(file => ItemKey.Matches(file.Text).Cast<Match>())
        .Select(match => match.Groups[1].Value)
        .Where(key => schema != "Shop" || key.StartsWith("shop_", StringComparison.Ordinal))
        .Distinct();

    static string Constant(string name, string value) => $"    public const string {name} = \"{value}\";";

    static string Lines(IEnumerable<string> lines) => string.Join("\n", lines);
}
