namespace Sunvarrow.Publish;

/// <summary>
/// One language's texts from the game's term files: tab-separated, a heading of "key" and the languages, a row a term,
/// "\n" for a line break, and blank lines and lines starting with # left out.
/// </summary>
public static class LanguageTexts
{
    public sealed record Text(string File, int Line, string Key, string Value);

    public static List<Text> Read(string folder, string language)
    {
        folder = Path.GetFullPath(folder);
        if (!Directory.Exists(folder))
            throw new PublishException($"{folder}: no such folder of terms");
        var texts = new List<Text>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllText(file).ReplaceLineEndings("\n").Split('\n');
            var column = Array.IndexOf(lines[0].Split('\t'), language);
            if (column < 1)
                throw new PublishException($"{file}:1: the heading has no {language}");
            foreach (var (index, line) in lines.Index().Skip(1).Where(row => row.Item is not ("" or ['#', ..])))
            {
                var cells = line.Replace("\\n", "\n", StringComparison.Ordinal).Split('\t');
                if (column < cells.Length && cells[column] != "")
                    texts.Add(new Text(file, index + 1, cells[0], cells[column]));
            }
        }
        return texts;
    }

    /// <summary>
    /// A fault for each character of a text that the face cannot show, naming the text's file, line and key. Line
    /// breaks are laid out, not drawn.
    /// </summary>
    public static List<string> Uncovered(IEnumerable<Text> texts, IReadOnlySet<int> shown) =>
        [.. from text in texts
            from character in text.Value.EnumerateRunes().Distinct()
            where character.Value != '\n' && !shown.Contains(character.Value)
            select $"{text.File}:{text.Line}: {text.Key} holds \"{character}\" (U+{character.Value:X4}), which the face lacks"];
}
