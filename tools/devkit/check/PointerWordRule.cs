using System.Text.RegularExpressions;

namespace Sunvarrow.Devkit;

/// <summary>
/// The game asks for a press with one word in each language, "Click", "clic" and "클릭": a text that asks the player to
/// tap or touch something instead is a fault. Taps and touches in the story ("Nobody touch it", "toca la cocina") pass.
/// </summary>
public sealed partial class PointerWordRule : ICheckRule
{
    /// <summary>The lobby's loading screen asks to be touched in the design's own words, which stand as they are.</summary>
    const string GivenWords = "Lobby/loading_touch";

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        var table = TermTable.Of(assets);
        return from term in table.Terms
               where term.Key != GivenWords
               from pair in term.Texts.Index()
               where pair.Item is { Length: > 0 } && OtherWord().IsMatch(pair.Item)
               let language = table.Languages.ElementAtOrDefault(pair.Index) ?? "?"
               select $"{term.File}:{term.Line}: {term.Key} asks for a press in {language} with another word than the game's click";
    }

    [GeneratedRegex(@"\b(Tap|Touch|Toca|Toque|Pulsa|Pulse)\b(?=\s+(to|the|a|an|any|here|para|el|la|un|una|cualquier|aquí)\b)|\b(tap|touch) (to|the|any|here)\b|터치|탭하")]
    private static partial Regex OtherWord();
}
