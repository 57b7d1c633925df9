using System.Text;
using System.Text.Json;

namespace Sunvarrow.Devkit;

/// <summary>What a mutation report says of one folder: the score, and each mutant that no test noticed.</summary>
sealed record MutationSummary(string Folder, int Killed, int TimedOut, int Survived, int Equivalent, List<string> Survivors)
{
    /// <summary>Killed of the mutants that some behaviour can tell apart, in percent.</summary>
    public double Score => Killed + Survived == 0 ? 100 : 100.0 * Killed / (Killed + Survived);

    /// <summary>
    /// A timeout counts as killed, as the tool counts it; a mutant that no test reaches counts as survived. A mutant
    /// listed as equivalent counts as neither.
    /// </summary>
    public static MutationSummary Read(string report, string folder, EquivalentMutants equivalents)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(report));
        var (killed, timedOut, survived, equivalent, survivors) = (0, 0, 0, 0, new List<string>());
        foreach (var file in document.RootElement.GetProperty("files").EnumerateObject())
        {
            var path = GameRelative(file.Name);
            if (path == null || (path != folder && !path.StartsWith(folder + "/", StringComparison.Ordinal)))
                continue;
            var lines = file.Value.GetProperty("source").GetString()!.Split('\n');
            foreach (var mutant in file.Value.GetProperty("mutants").EnumerateArray())
            {
                var status = mutant.GetProperty("status").GetString();
                var line = mutant.GetProperty("location").GetProperty("start").GetProperty("line").GetInt32();
                var mutator = mutant.GetProperty("mutatorName").GetString()!;
                var code = lines[line - 1].Trim();
                switch (status)
                {
                    case "Killed":
                        killed++;
                        break;
                    case "Timeout":
                        (killed, timedOut) = (killed + 1, timedOut + 1);
                        break;
                    case "Survived" or "NoCoverage" when equivalents.Lists(path, mutator, code):
                        equivalent++;
                        break;
                    case "Survived" or "NoCoverage":
                        survived++;
                        survivors.Add($"{path}:{line} {status} {mutator}: {mutant.GetProperty("replacement").GetString()}");
                        break;
                }
            }
        }
        return new(folder, killed, timedOut, survived, equivalent, survivors);
    }

    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var survivor in Survivors)
            text.AppendLine(survivor);
        text.AppendLine($"mutants: {Folder}: {Score:0.0}% killed ({Killed} killed, {TimedOut} of them by a timeout, {Survived} survived, {Equivalent} listed as equivalent)");
        return text.ToString();
    }

    /// <summary>The path below src/game, or null for a file outside it.</summary>
    static string? GameRelative(string path)
    {
        path = path.Replace('\\', '/');
        var at = path.IndexOf("src/game/", StringComparison.Ordinal);
        return at >= 0 ? path[(at + "src/game/".Length)..] : path.StartsWith('/') ? null : path;
    }
}
