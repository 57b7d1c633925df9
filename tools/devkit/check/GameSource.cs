using System.Text.RegularExpressions;

namespace Sunvarrow.Devkit;

/// <summary>The game's own code as text, for rules about the names it uses. Only a checkout has it beside the assets.</summary>
static partial class GameSource
{
    static readonly Lazy<(string File, string Text)[]> Loaded = new(() =>
    {
        var root = Path.GetDirectoryName(AssetStore.LocateFolder())!;
        var game = Path.Combine(root, "src", "game");
        return [.. from file in Directory.Exists(game) ? Directory.GetFiles(game, "*.cs", SearchOption.AllDirectories) : []
                   where !Path.GetRelativePath(game, file).StartsWith("obj")
                   select (Path.GetRelativePath(root, file), File.ReadAllText(file))];
    });

    public static IEnumerable<(string File, string Text)> Files => Loaded.Value;

    /// <summary>Every string literal outside comments, interpolated ones with their braces.</summary>
    public static IEnumerable<(string File, string Text)> Literals =>
        from source in Files
        from literal in LiteralsOf(source.Text)
        select (source.File, literal);

    public static IEnumerable<string> LiteralsOf(string code) =>
        from match in CommentOrLiteral().Matches(code)
        where match.Groups["text"].Success
        select match.Groups["text"].Value;

    [GeneratedRegex("""
        //.*|'\\?.'|"(?<text>(\{[^{}\n]*\}|\\.|[^"\\\n])*)"
        """)]
    private static partial Regex CommentOrLiteral();
}
