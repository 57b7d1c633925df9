using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Sunvarrow.Devkit;

/// <summary>
/// Weighs fifty stages in a native build of the devkit, whose game is compiled as the player's Linux build is: the
/// devkit as built would count the runtime's compiling as the game's own memory.
/// </summary>
static partial class NativeBench
{
    public static IEnumerable<Figure> Memory()
    {
        var devkit = Published.Program(Path.Combine("tools", "devkit"), "Sunvarrow.Devkit", "sunvarrow-devkit-native",
            // The runtime's parallel queries, which only the devkit uses, warn of what a native build cannot do.
            RuntimeInformation.RuntimeIdentifier, "-p:PublishAot=true", "-p:TreatWarningsAsErrors=false");
        using var bench = Process.Start(new ProcessStartInfo(devkit, ["bench", "--only", "memory"]) { RedirectStandardOutput = true })!;
        var lines = bench.StandardOutput.ReadToEnd().Split('\n');
        bench.WaitForExit();
        var figures = lines.Select(line => FigureLine().Match(line)).Where(match => match.Success)
            .Select(match => new Figure($"{match.Groups["name"].Value}, in a native build", Number(match, "value"),
                Number(match, "limit"), match.Groups["detail"].Value, HigherIsBetter: match.Groups["way"].Value == "least"))
            .ToList();
        return figures.Count > 0 ? figures : throw new GameFault($"The native devkit weighed nothing: {string.Join('\n', lines)}");
    }

    static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    // A line as Figure writes it.
    [GeneratedRegex(@"^(ok  |MISS) (?<name>.+): (?<value>-?[\d.]+) \(at (?<way>most|least) (?<limit>[\d.]+)\) ?(?<detail>.*)$")]
    private static partial Regex FigureLine();
}
