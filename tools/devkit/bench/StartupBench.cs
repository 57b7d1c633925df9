using System.CommandLine;
using System.Diagnostics;
using Sunvarrow.App;
using Sunvarrow.Desktop;

namespace Sunvarrow.Devkit;

/// <summary>Times new processes from their start to their first frame.</summary>
static class StartupBench
{
    const string Child = "first-frame";
    const int Runs = 5;
    const string ProfileFolder = "sunvarrow-first-frame";

    public static IEnumerable<Figure> Run()
    {
        var (empty, game) = (Milliseconds("empty"), Milliseconds("game"));
        yield return new Figure("first frame, in starts of an empty window", game / empty, 3,
            $"{game:F0} ms against {empty:F0} ms");
    }

    public static Command ChildCommand()
    {
        var whatToStart = new Argument<string>("WHAT");
        var command = new Command(Child) { whatToStart };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            var what = parsed.GetValue(whatToStart);
            // As the game itself does: the start is noted for the next, in a folder that outlives the throw-away save;
            // the world is made while the window opens, which readies its drawing meanwhile.
            if (what == "game")
                StartupProfile.Begin(Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), ProfileFolder)).FullName);
            var making = Task.Run(() => what == "game" ? GameSession.Start() : new Pilot(new World(new WorldOptions())));
            using var window = new GameWindow(GameApp.Title, Screen.Size);
            if (what == "game")
                window.Canvas.WarmUp();
            using var game = making.GetAwaiter().GetResult();
            game.Step();
            window.Show(game.World);
            Console.WriteLine("shown");
        });
        return command;
    }

    static double Milliseconds(string what) => Enumerable.Range(0, Runs).Select(_ =>
    {
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, ["bench", Child, what]) { RedirectStandardOutput = true })!;
        var elapsed = child.StandardOutput.ReadLine() != null
            ? clock.Elapsed.TotalMilliseconds : throw new GameFault("No window opened");
        child.WaitForExit();
        return elapsed;
    }).Order().ElementAt(Runs / 2);
}
