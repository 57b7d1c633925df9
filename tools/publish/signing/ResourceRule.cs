using System.Text.RegularExpressions;

namespace Sunvarrow.Publish.Signing;

/// <summary>
/// One rule of a bundle's resource seal: the paths it matches (relative to Contents), and whether such a file is left
/// out, may be missing, or is code with a signature of its own. Of the rules that match a path, the heaviest decides.
/// </summary>
public sealed record ResourceRule(string Pattern, int Weight = 1, bool Omit = false, bool Optional = false, bool Nested = false)
{
    readonly Regex _match = new(Pattern, RegexOptions.CultureInvariant);

    public bool Matches(string path) => _match.IsMatch(path);

    /// <summary>How the rule reads in CodeResources: true for a plain rule, otherwise its flags and weight.</summary>
    public object ToPropertyList()
    {
        if (Weight == 1 && !Omit && !Optional && !Nested)
            return true;
        var rule = PropertyListWriter.Dictionary();
        if (Nested)
            rule["nested"] = true;
        if (Omit)
            rule["omit"] = true;
        if (Optional)
            rule["optional"] = true;
        rule["weight"] = new PropertyListWriter.Real(Weight);
        return rule;
    }

    /// <summary>The rule that decides for a path among those given, or null when none matches.</summary>
    public static ResourceRule? Deciding(IEnumerable<ResourceRule> rules, string path) =>
        rules.Where(rule => rule.Matches(path)).OrderByDescending(rule => rule.Weight).FirstOrDefault();
}
