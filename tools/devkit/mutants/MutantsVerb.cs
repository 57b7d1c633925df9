using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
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
        var folders = new Argument<string[]>("FOLDER")
        {
            Description = "Folders or files of src/game, such as board or app/core/money; each is scored on its own.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--output") { Description = "Where the report goes.", DefaultValueFactory = _ => "mutants" };
        var read = new Option<bool>("--read") { Description = "Only sum up the report already in --output." };
        var command = new Command("mutants", "Plant faults in folders of the game's rules and say which the tests miss.")
        {
            folders, output, read,
        };
        command.SetAction(parsed => Run([.. parsed.GetRequiredValue(folders).Select(folder => folder.Trim('/'))],
            Path.GetFullPath(parsed.GetValue(output)!), parsed.GetValue(read)));
        return command;
    }

    static int Run(string[] folders, string output, bool readOnly)
    {
        var root = Path.GetDirectoryName(AssetStore.LocateFolder())!;
        var tests = Path.Combine(root, "tests");
        foreach (var folder in folders)
        {
            var path = Path.Combine(root, "src", "game", folder);
            if (!Directory.Exists(path) && !(folder.EndsWith(".cs", StringComparison.Ordinal) && File.Exists(path)))
                throw new GameFault($"src/game/{folder} is neither a folder nor a source file");
        }
        if (!readOnly)
        {
            Tool(root, ["tool", "restore"], []);
            // The folders' files, less those that the settings leave out everywhere (a panel's layout).
            string[] mutate =
            [
                .. folders.Select(folder => folder.EndsWith(".cs", StringComparison.Ordinal) ? folder : $"{folder}/**/*.cs"),
                .. MutatePatterns(tests).Where(pattern => pattern.StartsWith('!')),
            ];
            Tool(tests, ["stryker", "-f", Settings, "-O", output, "-L", .. mutate.SelectMany(pattern => new[] { "-m", pattern })],
                HostLimits(tests));
        }
        var report = Path.Combine(output, "reports", "mutation-report.json");
        if (!File.Exists(report))
            throw new GameFault($"There is no report at {report}");
        var equivalents = EquivalentMutants.Read(Path.Combine(tests, "mutants-equivalent.txt"));
        foreach (var folder in folders)
            Console.Write(MutationSummary.Read(report, folder, equivalents).Describe());
        return 0;
    }

    /// <summary>
    /// Keeps the test hosts that run at once within the cores this process may use. Each host would otherwise run its
    /// tests, and paint, on every core: a crowded machine turns slow runs into timeouts, which count as kills.
    /// </summary>
    static Dictionary<string, string> HostLimits(string tests)
    {
        var hosts = File.ReadLines(Path.Combine(tests, Settings)).Select(line => Concurrency().Match(line))
            .FirstOrDefault(match => match.Success) is { } found ? int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) : 1;
        var cores = Math.Max(1, Environment.ProcessorCount / Math.Max(1, hosts));
        Console.WriteLine($"mutants: {hosts} test hosts at a time, each on {cores} of {Environment.ProcessorCount} cores");
        return new()
        {
            ["DOTNET_PROCESSOR_COUNT"] = cores.ToString(CultureInfo.InvariantCulture),
            // Builds the tests to stop at their first failure, which is all that a fault's run needs to know.
            ["SUNVARROW_MUTANTS"] = "true",
        };
    }

    /// <summary>The settings' patterns of files to mutate, each a line "- 'PATTERN'".</summary>
    static IEnumerable<string> MutatePatterns(string tests) =>
        from line in File.ReadAllLines(Path.Combine(tests, Settings))
        let pattern = MutatePattern().Match(line)
        where pattern.Success
        select pattern.Groups[1].Value;

    static void Tool(string folder, string[] arguments, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = folder };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new GameFault($"dotnet {string.Join(' ', arguments.Take(2))} failed with exit code {tool.ExitCode}");
    }

    [GeneratedRegex(@"^\s*- '(.+)'\s*$")]
    private static partial Regex MutatePattern();

    [GeneratedRegex(@"^\s*concurrency:\s*(\d+)")]
    private static partial Regex Concurrency();
}
