using System.Globalization;

namespace Sunvarrow.Engine.Animation;

/// <summary>One line of a rig or controller file, read word by word. Its errors name the file and the line.</summary>
sealed class ScriptLine(string file, int number, int indent, string[] words)
{
    int _next;

    public int Indent => indent;

    /// <summary>The line came in through an include, so it may speak of parts that this rig does not have.</summary>
    public bool Borrowed { get; private init; }

    public bool HasMore => _next < words.Length;

    public string Peek => HasMore ? words[_next] : "";

    /// <summary>The lines of a file, with every "include PATH" replaced by that file's lines.</summary>
    public static List<ScriptLine> Read(AssetStore assets, string path, string extension) =>
        [.. Read(assets, path, extension, [])];

    static IEnumerable<ScriptLine> Read(AssetStore assets, string path, string extension, string[] includers)
    {
        string file = assets.FileOf(path + extension);
        string[] rows = assets.ReadText(file).Split('\n');
        for (int i = 0; i < rows.Length; i++)
        {
            // A comment is a '#' standing alone or opening the line; elsewhere it starts a colour.
            string[] words =
                [.. rows[i].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(w => w != "#")];
            if (words.Length == 0 || words[0][0] == '#')
                continue;
            var line = new ScriptLine(file, i + 1, rows[i].Length - rows[i].TrimStart().Length, words)
            {
                Borrowed = includers.Length > 0,
            };
            if (!line.Take("include"))
            {
                yield return line;
                continue;
            }
            string other = line.Word("a path");
            if (!assets.Exists(other + extension))
                throw line.Error($"there is no \"{other}{extension}\" to include");
            if (includers.Contains(file))
                throw line.Error("the file includes itself");
            foreach (var included in Read(assets, other, extension, [.. includers, file]))
                yield return included;
        }
    }

    public bool Take(string word)
    {
        if (Peek != word)
            return false;
        _next++;
        return true;
    }

    public string Word(string what) => HasMore ? words[_next++] : throw Error($"{what} is missing");

    public float Number(string what) => ToNumber(Word(what));

    public Vector2 Pair(string what) => ToPair(Word(what));

    public void End()
    {
        if (HasMore)
            throw Error($"\"{Peek}\" is not expected here");
    }

    public float ToNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Error($"\"{text}\" is not a number");

    /// <summary>"3,4", or "3" for both.</summary>
    public Vector2 ToPair(string text) => text.Split(',') switch
    {
        [var both] => new Vector2(ToNumber(both)),
        [var x, var y] => new Vector2(ToNumber(x), ToNumber(y)),
        _ => throw Error($"\"{text}\" is not a pair such as 3,4"),
    };

    public Vector4 ToColor(string text) => Color.TryParse(text, out var color)
        ? new Vector4(color.R, color.G, color.B, color.A)
        : throw Error($"\"{text}\" is not a colour such as #F6B93B");

    public AssetException Error(string reason) => new(file, number, reason);
}
