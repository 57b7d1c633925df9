namespace Sunvarrow.Engine.Text;

/// <summary>Terms by "Category/key" in the current language.</summary>
public sealed class Localizer(AssetStore assets, GameLog log)
{
    readonly TermTable _table = TermTable.Of(assets);
    int _column;

    public IReadOnlyList<string> Languages => _table.Languages;

    /// <summary>Setting a language that the game does not have changes nothing.</summary>
    public string Language
    {
        get => Languages.Count > 0 ? Languages[_column] : "English";
        set
        {
            var column = Languages.ToList().IndexOf(value);
            if (column < 0 || column == _column)
                return;
            _column = column;
            Revision++;
        }
    }

    /// <summary>Changes with the language, so that a label can tell that its text is stale.</summary>
    public int Revision { get; private set; }

    public bool Has(string term) => _table.Find(term) != null;

    /// <summary>An unknown term is logged, and shown as its key.</summary>
    public string Get(string term)
    {
        if (_table.Find(term)?.Texts is { } texts)
            return _column < texts.Length && texts[_column] != "" ? texts[_column] : texts[0];
        log.Error($"{term}: no such term");
        return term;
    }

    public string Format(string term, params ReadOnlySpan<object?> values) => string.Format(Get(term), values);
}
