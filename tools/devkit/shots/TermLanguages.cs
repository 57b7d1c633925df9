using System.Text.RegularExpressions;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

/// <summary>
/// Which languages a text shown on screen belongs to, by the terms tables: the text of a term in a language, or a
/// filled-in form of it. A term with no text in a language has none there, whatever the game shows instead.
/// </summary>
public sealed partial class TermLanguages
{
    static readonly Lazy<TermLanguages> Shared = new(() => new TermLanguages(TermTable.Of(GameApp.Assets)));

    readonly (string Name, HashSet<string> Texts, Regex? Forms)[] _languages;

    TermLanguages(TermTable table) => _languages =
    [
        .. table.Languages.Select((language, column) =>
        {
            var texts = table.Terms.Select(term => column < term.Texts.Length ? term.Texts[column] : "")
                .Where(text => text != "").ToHashSet();
            var forms = texts.Where(text => Placeholder().IsMatch(text)).Select(FormOf).ToList();
            return (language, texts, forms.Count == 0 ? null : new Regex($"^(?:{string.Join('|', forms)})$",
                RegexOptions.Singleline | RegexOptions.CultureInvariant));
        }),
    ];

    public static TermLanguages Current => Shared.Value;

    /// <summary>The languages whose terms include this text.</summary>
    public IEnumerable<string> Of(string text) =>
        from language in _languages
        where language.Texts.Contains(text) || language.Forms?.IsMatch(text) == true
        select language.Name;

    /// <summary>
    /// Whether a text shown in a run in one language belongs to another instead, as a whole or, where it is none of
    /// theirs as a whole, in one of its lines.
    /// </summary>
    public string? ForeignTo(string language, string text)
    {
        var languages = Of(text).ToList();
        if (languages.Count > 0)
            return languages.Contains(language) ? null : languages[0];
        return text.Contains('\n') ? text.Split('\n').Select(line => ForeignTo(language, line)).FirstOrDefault(found => found != null) : null;
    }

    static string FormOf(string text) =>
        string.Concat(Placeholder().Split(text).Select((part, i) => i % 2 == 0 ? Regex.Escape(part) : ".+?"));

    [GeneratedRegex(@"(\{\w+(?:[,:][^}]*)?\})")]
    private static partial Regex Placeholder();
}
