/*
 * Loads the term files into one dictionary shared by all languages, with the texts of a term in
 * the order of Languages. The constructor passes each file to Read, which records bad headings and
 * rows in Faults instead of throwing, so the remaining rows stay usable.
 */
namespace Sunvarrow.Engine.Text;

/// <summary>Every term in every language, from the tab-separated files in assets/terms.</summary>
public sealed class TermTable
{
    const string Folder = "terms";

    public sealed record Term(string Key, string[] Texts, string File, int Line);

    readonly Dictionary<string, Term> _terms = [];
    readonly List<string> _faults = [];

    TermTable(AssetStore assets)
    {
        foreach (var file in assets.List(Folder, ".tsv"))
            Read(file, assets.ReadText(file).ReplaceLineEndings("\n").Split('\n'));
    }

    /// <summary>The column headings. The first is the language that stands in for a missing translation.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    public IEnumerable<Term> Terms => _terms.Values;

    /// <summary>Rows that were skipped, each with its file and line.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public static TermTable Of(AssetStore assets) => assets.Parsed(Folder, static (assets, _) => new TermTable(assets));

    public Term? Find(string key) => _terms.GetValueOrDefault(key);

    void Read(string file, string[] lines)
    {
        var languages = lines[0].Split('\t')[1..];
        // The first file sets the languages and their order; a later file with a different heading
        // is skipped whole, since its columns would not line up.
        if (Languages.Count == 0)
            Languages = languages;
        if (!languages.SequenceEqual(Languages))
        {
            _faults.Add($"{file}:1: the heading must be key, {string.Join(", ", Languages)}");
            return;
        }

        // Indexed before filtering, so that blank and # lines still count and index + 1 is the
        // line an editor shows.
        foreach (var (index, line) in lines.Index().Skip(1).Where(row => row.Item is not ("" or ['#', ..])))
        {
            var cells = line.Replace("\\n", "\n").Split('\t');
            // With 3 languages a row may have 2 to 4 cells, so Texts can be shorter than Languages
            // but never empty.
            if (cells.Length < 2 || cells.Length > languages.Length + 1)
                _faults.Add($"{file}:{index + 1}: expected a key and up to {languages.Length} texts, separated by tabs");
            else if (!_terms.TryAdd(cells[0], new Term(cells[0], cells[1..], file, index + 1)))
                _faults.Add($"{file}:{index + 1}: {cells[0]} is already defined in {_terms[cells[0]].File}");
        }
    }
}
