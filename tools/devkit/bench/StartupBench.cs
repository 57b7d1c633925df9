using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sunvarrow.Devkit;

/// <summary>Times the build a player gets, published afresh, from its start to its first frame.</summary>
static class StartupBench
{
    const int Runs = 5;
    const string Published = "sunvarrow-published", DataFolder = "sunvarrow-first-frame";

    public static IEnumerable<Figure> Run()
    {
        var program = Publish();
        // The game notes each start for the next, in its data folder, and the bench's first start only makes that note.
        var data = Path.Combine(Path.GetTempPath(), DataFolder);
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        var (empty, game) = (Milliseconds(program, "empty", data), Milliseconds(program, "game", data));
        yield return new Figure("first frame, in starts of an empty window", game / empty, 1.5,
            $"{game:F0} ms against {empty:F0} ms");
    }

    /// <summary>As a player's build is made, for this system, into a folder of the bench's own.</summary>
    static string Publish()
    {
        var root = Path.GetDirectoryName(AssetStore.LocateFolder())!;
        var output = Path.Combine(Path.GetTempPath(), Published);
        using var publishing = Process.Start(new ProcessStartInfo("dotnet",
            ["publish", Path.Combine(root, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
                "--self-contained", "-v", "quiet", "-o", output])
        { RedirectStandardOutput = true })!;
        var said = publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        return publishing.ExitCode == 0 ? Path.Combine(output, "Sunvarrow")
            : throw new GameFault($"The game did not publish: {said}");
    }

    static double Milliseconds(string program, string what, string data) => Enumerable.Range(0, Runs + 1).Select(_ =>
    {
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(new ProcessStartInfo(program, ["--first-frame", what, "--data-dir", data])
        {
            RedirectStandardOutput = true,
        })!;
        var elapsed = child.StandardOutput.ReadLine() == "shown"
            ? clock.Elapsed.TotalMilliseconds : throw new GameFault($"{program} opened no window");
        child.WaitForExit();
        return elapsed;
    }).Skip(1).Order().ElementAt(Runs / 2);
}
