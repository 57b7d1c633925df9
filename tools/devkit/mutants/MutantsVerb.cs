using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sunvarrow.Devkit;

/// <summary>
/// Plants small faults (mutants) in one folder of the game, one at a time, and runs the tests against each, through the
/// mutation tool pinned in the repository's tool manifest and its settings in tests/stryker-config.yaml. A mutant that
/// no test notices is a rule that no test holds.
/// </summary>
sealed partial class MutantsVerb : IVerb
{
    const string Settings = "stryker-config.yaml";

    public Command Describe()
    {
        var folder = new Argument<string>("FOLDER") { Description = "A folder of src/game, such as board or app/core." };
        var output = new Option<string>("--output") { Description = "Where the report goes.", DefaultValueFactory = _ => "mutants" };
        var read = new Option<bool>("--read") { Description = "Only sum up the report already in --output." };
        var command = new Command("mutants", "Plant faults in one folder of the game's rules and say which the tests miss.")
        {
            folder, output, read,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder).Trim('/'), Path.GetFullPath(parsed.GetValue(output)!),
            parsed.GetValue(read)));
        return command;
    }

    static int Run(string folder, string output, bool readOnly)
    {
        var root = Path.GetDirectoryName(AssetStore.LocateFolder())!;
        var tests = Path.Combine(root, "tests");
        if (!Directory.Exists(Path.Combine(root, "src", "game", folder)))
            throw new GameFault($"src/game/{folder} is no folder");
        if (!readOnly)
        {
            Tool(root, ["tool", "restore"]);
            // The folder's files, less those that the settings leave out everywhere (a panel's layout).
            string[] mutate = [$"{folder}/**/*.cs", .. MutatePatterns(tests).Where(pattern => pattern.StartsWith('!'))];
            Tool(tests, ["stryker", "-f", Settings, "-O", output, .. mutate.SelectMany(pattern => new[] { "-m", pattern })]);
        }
        var report = Path.Combine(output, "reports", "mutation-report.json");
        if (!File.Exists(report))
            throw new GameFault($"There is no report at {report}");
        var summary = MutationSummary.Read(report, folder, EquivalentMutants.Read(Path.Combine(tests, "mutants-equivalent.txt")));
        Console.Write(summary.Describe());
        return 0;
    }

    /// <summary>The settings' patterns of files to mutate, each a line "- 'PATTERN'".</summary>
    static IEnumerable<string> MutatePatterns(string tests) =>
        from line in File.ReadAllLines(Path.Combine(tests, Settings))
        let pattern = MutatePattern().Match(line)
        where pattern.Success
        select pattern.Groups[1].Value;

    static void Tool(string folder, string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = folder })!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new GameFault($"dotnet {string.Join(' ', arguments.Take(2))} failed with exit code {tool.ExitCode}");
    }

    [GeneratedRegex(@"^\s*- '(.+)'\s*$")]
    private static partial Regex MutatePattern();
}
