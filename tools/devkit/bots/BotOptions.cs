using System.CommandLine;

namespace Sunvarrow.Devkit;

/// <summary>The options that the verbs which run many bot games share.</summary>
static class BotOptions
{
    public static Option<int> Seed() =>
        new("--seed") { Description = "The same seed plays the same games.", DefaultValueFactory = _ => 1 };

    public static Option<int> Threads() => Count("--threads", "How many games to play at once.", Environment.ProcessorCount);

    public static Option<int> Count(string name, string description, int byDefault)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => byDefault };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && !(int.TryParse(token.Value, out var count) && count > 0))
                result.AddError($"{name} must be a whole number above 0, not \"{token.Value}\".");
        });
        return option;
    }
}
