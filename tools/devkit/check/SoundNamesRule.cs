/*
 * Gathers sound names from three places, the design records, the prop tables and the audio calls
 * in the code, and reports those that the sound library lacks.
 */
using System.Text.RegularExpressions;

namespace Sunvarrow.Devkit;

/// <summary>Every sound and playlist that the design data, the prop table or a call in the game's code names exists.</summary>
public sealed partial class SoundNamesRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        // An empty name and "none" count as known, so a record may go without a sound. Case is
        // ignored.
        var known = SoundLibrary.Of(assets).All.Select(each => each.Name).Concat(["", "none"])
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        return from use in InRecords(assets).Concat(InPropTables(assets)).Concat(InCode())
               where !known.Contains(use.Name)
               select $"{use.File}: there is no sound or playlist \"{use.Name}\"";
    }

    static IEnumerable<(string File, string Name)> InRecords(AssetStore assets) =>
        from file in assets.List("gde_data", ".json")
        from match in SoundField().Matches(assets.ReadText(file))
        select (file, match.Groups["name"].Value);

    /// <summary>
    /// The names stand in the column headed "effect_size"; a row too short to reach it gives "" and
    /// passes.
    /// </summary>
    static IEnumerable<(string File, string Name)> InPropTables(AssetStore assets) =>
        from file in assets.List("", "map_item.csv")
        let rows = assets.ReadText(file).Trim().Split('\n').Select(row => row.Trim().Split(',')).ToArray()
        let column = Array.IndexOf(rows[0], "effect_size")
        from row in rows.Skip(1)
        select (file, row.ElementAtOrDefault(column) ?? "");

    /// <summary>
    /// A repeated group keeps all its captures, so PlaySound(on ? "a" : "b") yields both a and b.
    /// </summary>
    static IEnumerable<(string File, string Name)> InCode() =>
        from source in GameSource.Files
        from call in AudioCall().Matches(source.Text)
        from name in call.Groups["name"].Captures
        select (source.File, name.Value);

    [GeneratedRegex("""
        "(touch|ambient)_sound":\s*"(?<name>[^"]*)"
        """)]
    private static partial Regex SoundField();

    /// <summary>
    /// Excluding "$" and parentheses stops the match at interpolated strings and nested calls,
    /// whose names cannot be read from the text.
    /// </summary>
    [GeneratedRegex("""(PlaySound|PlaySoundLimited|StopSound|StartPlaylist)\(([^"$();]*"(?<name>[^"]*)")+""")]
    private static partial Regex AudioCall();
}
