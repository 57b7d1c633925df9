/*
 * Builds the command-line options for seed, threads and other counts, and turns a text of stage
 * ranges into a list without repeats, in the order given.
 */
using System.CommandLine;

namespace Sunvarrow.Devkit;

/// <summary>The options that the verbs which run many bot games share.</summary>
static class BotOptions
{
    public static Option<int> Seed() =>
        new("--seed") { Description = "The same seed plays the same games.", DefaultValueFactory = _ => 1 };

    public static Option<int> Threads() => Count("--threads", "How many games to play at once.", Environment.ProcessorCount);

    /// <summary>The stages that a text such as "7", "1-50" or "7,9,40-45" names.</summary>
    public static List<int> StagesIn(string ranges) => [.. ranges.Split(',').SelectMany(StagesInRange).Distinct()];

    /// <summary>
    /// With no dash, both ends are the same element, so "7" gives 7 alone, while "40-45" gives six
    /// stages. "-5" splits into an empty text and "5" and is refused, as are "0" and "9-7".
    /// </summary>
    static IEnumerable<int> StagesInRange(string range) =>
        range.Split('-') is { Length: <= 2 } ends && int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last)
        && first >= 1 && last >= first
            ? Enumerable.Range(first, last - first + 1)
            : throw new GameFault($"--stages takes a number or a range such as 1-50, not \"{range}\"");

    public static Option<int> Count(string name, string description, int byDefault)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => byDefault };
        option.Validators.Add(result =>
        {
            // Text that is not a number also gets this message; with no token there is nothing to
            // check and the default stands.
            if (result.Tokens is [var token] && !(int.TryParse(token.Value, out var count) && count > 0))
                result.AddError($"{name} must be a whole number above 0, not \"{token.Value}\".");
        });
        return option;
    }
}
