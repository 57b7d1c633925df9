using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Sunvarrow.Devkit;

/// <summary>
/// Times the build a player gets, published afresh, from its start to its first frame, against an empty window of the
/// same build and against the game compiled ready to run as it used to be, in starts taken in turn; weighs what each
/// holds at that moment, and the folder of every system's build.
/// </summary>
static class StartupBench
{
    const int Runs = 7;
    const string DataFolder = "sunvarrow-first-frame";
    const double MostNativeMegabytes = 65, MostOtherMegabytes = 90;
    static readonly string[] Systems = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    sealed record Start(double Milliseconds, double Megabytes);

    public static IEnumerable<Figure> Run()
    {
        string system = RuntimeInformation.RuntimeIdentifier;
        var player = Publish("sunvarrow-published", system);
        var readyToRun = Publish("sunvarrow-ready-to-run", system, "-p:PublishAot=false", "-p:PublishTrimmed=false");
        // The game notes each start for the next, in its data folder, and the first round of starts only makes those notes.
        var data = Path.Combine(Path.GetTempPath(), DataFolder);
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        var rounds = Enumerable.Range(0, Runs + 1).Select(_ => (
            Empty: Started(player, "empty", Path.Combine(data, "empty")),
            Game: Started(player, "game", Path.Combine(data, "game")),
            ReadyToRun: Started(readyToRun, "game", Path.Combine(data, "ready-to-run")))).Skip(1).ToList();
        var (empty, game, old) = (Median(rounds.Select(round => round.Empty)), Median(rounds.Select(round => round.Game)),
            Median(rounds.Select(round => round.ReadyToRun)));

        yield return new Figure("first frame, in starts of an empty window", game.Milliseconds / empty.Milliseconds, 1.25,
            $"{game.Milliseconds:F0} ms against {empty.Milliseconds:F0} ms");
        yield return new Figure("first frame, against the game compiled ready to run", game.Milliseconds / old.Milliseconds,
            0.6, $"{game.Milliseconds:F0} ms against {old.Milliseconds:F0} ms");
        yield return new Figure("resident memory at the first frame, against the game compiled ready to run",
            game.Megabytes / old.Megabytes, 0.85, $"{game.Megabytes:F0} MB against {old.Megabytes:F0} MB");
        yield return new Figure($"the {system} build's folder, MB", Megabytes(Path.GetDirectoryName(player)!),
            system.StartsWith("linux", StringComparison.Ordinal) ? MostNativeMegabytes : MostOtherMegabytes,
            $"against {Megabytes(Path.GetDirectoryName(readyToRun)!):F0} MB compiled ready to run");
        foreach (var other in Systems.Where(other => other != system))
            yield return new Figure($"the {other} build's folder, MB",
                Megabytes(Path.GetDirectoryName(Publish($"sunvarrow-published-{other}", other))!),
                other.StartsWith("linux", StringComparison.Ordinal) ? MostNativeMegabytes : MostOtherMegabytes);
    }

    /// <summary>As a player's build is made, into a folder of the bench's own; returns its program.</summary>
    static string Publish(string folder, string system, params string[] options) =>
        Published.Program(Path.Combine("src", "desktop"), "Sunvarrow", folder, system, options);

    static Start Started(string program, string what, string data)
    {
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(new ProcessStartInfo(program, ["--first-frame", what, "--data-dir", data])
        {
            RedirectStandardOutput = true,
        })!;
        var said = child.StandardOutput.ReadLine()?.Split(' ') ?? [];
        var elapsed = clock.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return said is ["shown", var bytes]
            ? new Start(elapsed, long.Parse(bytes, CultureInfo.InvariantCulture) / 1048576.0)
            : throw new GameFault($"{program} opened no window");
    }

    static Start Median(IEnumerable<Start> starts)
    {
        var all = starts.ToList();
        return new Start(all.Select(start => start.Milliseconds).Order().ElementAt(all.Count / 2),
            all.Select(start => start.Megabytes).Order().ElementAt(all.Count / 2));
    }

    static double Megabytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length) / 1048576.0;
}
