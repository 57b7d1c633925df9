namespace Sunvarrow.Devkit;

/// <summary>
/// The mutants that no behaviour can tell apart from the game as written, one a line: the folder (or a file, where the
/// same line elsewhere in its folder is told apart), the kind of mutation and the line of code it changes, parted by
/// "|", then " # " and why. The line of code is matched whole, so that an entry outlives a move of its method to
/// another file.
/// </summary>
sealed class EquivalentMutants(List<(string Folder, string Mutator, string Code)> entries)
{
    public static EquivalentMutants Read(string file)
    {
        if (!File.Exists(file))
            return new([]);
        var entries = new List<(string, string, string)>();
        foreach (var (line, number) in File.ReadAllLines(file).Select((line, index) => (line, index + 1)))
        {
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
                continue;
            var why = line.LastIndexOf(" # ", StringComparison.Ordinal);
            var parts = (why > 0 ? line[..why] : "").Split('|', 3, StringSplitOptions.TrimEntries);
            if (parts.Length != 3)
                throw new GameFault($"{file}:{number}: write FOLDER | MUTATION | CODE # WHY");
            entries.Add((parts[0], parts[1], parts[2]));
        }
        return new(entries);
    }

    /// <param name="path">The mutated file, below src/game.</param>
    public bool Lists(string path, string mutator, string code) =>
        entries.Any(entry => (path == entry.Folder || path.StartsWith(entry.Folder + "/", StringComparison.Ordinal))
            && entry.Mutator == mutator && entry.Code == code);
}
