using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>
/// A sentence for the player, before the world and its terms are there: English here, the other languages in the terms
/// under <paramref name="term"/>, filled in with values that may be sentences too.
/// </summary>
public sealed class Sentence(string term, string english, params object?[] values)
{
    public string Term => term;

    // A value left empty, such as a detail that nobody gave, leaves no space behind.
    public override string ToString() => string.Format(english, values).TrimEnd();

    /// <summary>In one of the terms' languages; in English where the terms cannot be read.</summary>
    public string In(string language)
    {
        var filled = values.Select(value => value is Sentence part ? part.In(language) : value).ToArray();
        try
        {
            var terms = new Localizer(GameApp.Assets, new GameLog()) { Language = language };
            if (terms.Has(term))
                return terms.Format(term, filled).TrimEnd();
        }
        catch (Exception fault) when (fault is AssetException or FormatException || fault.IsFileError())
        {
        }
        return string.Format(english, filled).TrimEnd();
    }
}
