namespace Sunvarrow.Devkit;

/// <summary>Every character of every term is Hangul or in our own typeface, so none comes out as an empty box.</summary>
public sealed class TypefaceRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets) =>
        from term in TermTable.Of(assets).Terms
        from character in string.Concat(term.Texts).EnumerateRunes().Distinct()
        where character.Value is not ('\n' or (>= '가' and <= '힣')) && !Typefaces.IsShipped(character.Value)
        select $"{term.File}:{term.Line}: the typeface has no \"{character}\" (U+{character.Value:X4})";
}
