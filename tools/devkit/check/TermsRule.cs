using System.Text.RegularExpressions;

namespace Sunvarrow.Devkit;

/// <summary>
/// Every term is in every language with the same placeholders; none that the code names is missing, and none is unused.
/// </summary>
public sealed partial class TermsRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        var table = TermTable.Of(assets);
        var categories = table.Terms.Select(term => term.Key.Split('/')[0] + "/").Distinct().ToList();
        var named = GameSource.Literals.Where(literal => categories.Exists(literal.Text.StartsWith)).ToList();
        return table.Faults
            .Concat(table.Terms.SelectMany(term => TranslationFaults(term, table.Languages)))
            .Concat(from literal in named
                    where !IsFamily(literal.Text) && table.Find(literal.Text) == null
                    select $"{literal.File}: there is no term \"{literal.Text}\"")
            .Concat(named.Count == 0 ? [] : Unused(assets, table, [.. named.Select(literal => literal.Text)]));
    }

    static IEnumerable<string> TranslationFaults(TermTable.Term term, IReadOnlyList<string> languages)
    {
        foreach (var (column, language) in languages.Index())
        {
            if (term.Texts.ElementAtOrDefault(column) is not { Length: > 0 } text)
                yield return $"{term.File}:{term.Line}: {term.Key} has no {language} text";
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(term.Texts[0])))
                yield return $"{term.File}:{term.Line}: {term.Key} has other placeholders in {language}";
        }
    }

    /// <summary>
    /// A term is used when the code names it or its family, or when code or data gives its key without the category.
    /// </summary>
    static IEnumerable<string> Unused(AssetStore assets, TermTable table, HashSet<string> named)
    {
        var literals = GameSource.Literals.Select(literal => literal.Text).ToList();
        var families = literals.Where(IsFamily).Select(FamilyPattern).OfType<Regex>().ToList();
        var words = assets.List("gde_data").Concat(assets.List("data")).Select(assets.ReadText).Concat(literals)
            .SelectMany(text => Word().Matches(text)).Select(word => word.Value).ToHashSet();
        return from term in table.Terms
               let key = term.Key[(term.Key.IndexOf('/') + 1)..]
               where !named.Contains(term.Key) && !words.Contains(key) && !words.Contains(NumberedLine().Replace(key, ""))
               where !families.Exists(family => family.IsMatch(term.Key) || family.IsMatch(key))
               select $"{term.File}:{term.Line}: nothing uses {term.Key}";
    }

    static bool IsFamily(string literal) => literal.Contains('{') || literal.EndsWith('/') || literal.EndsWith('_');

    /// <summary>Null for a literal with too little of its own, such as "String/{key}", to vouch for any term.</summary>
    static Regex? FamilyPattern(string literal)
    {
        var stretches = Placeholder().Split(literal.EndsWith('_') ? literal + "{}" : literal);
        var own = string.Concat(stretches);
        return own[(own.IndexOf('/') + 1)..].Count(char.IsLetter) < 3
            ? null : new Regex($"^{string.Join(".+", stretches.Select(Regex.Escape))}$");
    }

    static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    [GeneratedRegex(@"_\d{3}$")]
    private static partial Regex NumberedLine();
}
