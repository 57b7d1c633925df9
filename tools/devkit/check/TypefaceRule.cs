namespace Sunvarrow.Devkit;

/// <summary>
/// Every character of every term is in a typeface that we ship, so none comes out as an empty box. The Hangul face holds
/// only what the Korean texts use, so a syllable in another language's text is caught here.
/// </summary>
public sealed class TypefaceRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets) =>
        from term in TermTable.Of(assets).Terms
        from character in string.Concat(term.Texts).EnumerateRunes().Distinct()
        where character.Value != '\n' && !Typefaces.IsShipped(character.Value)
        select $"{term.File}:{term.Line}: the typeface has no \"{character}\" (U+{character.Value:X4})";
}
