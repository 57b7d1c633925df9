/*
 * Runs one bench or all five, prints the figures and exits with 1 when a target is missed, so that
 * a script can tell. The parts that use InWindow or IdleBench are iterators: they measure only
 * while the loop in Run reads them, which keeps them in the order in which they are joined.
 */
using System.CommandLine;
using System.Runtime.CompilerServices;
using Sunvarrow.Desktop;

namespace Sunvarrow.Devkit;

public sealed class BenchVerb : IVerb
{
    public Command Describe()
    {
        var only = new Option<string>("--only") { Description = "Measure just one of: startup, frames, headless, memory, idle." };
        only.AcceptOnlyFromAmong("startup", "frames", "headless", "memory", "idle");
        var command = new Command("bench", "Measure frame cost, allocation, start-up and memory. Needs a display.")
        {
            only,
        };
        command.SetAction(parsed => Run(parsed.GetValue(only)));
        return command;
    }

    static int Run(string? only)
    {
        // Memory comes before the headless games, whose hundred stages would otherwise count as the window's.
        var figures = (only is null or "startup" ? StartupBench.Run() : [])
            .Concat(only is null or "memory" ? Memory() : [])
            .Concat(only is null or "headless" ? StageBench.Headless() : [])
            .Concat(only is null or "frames" ? InWindow(window => new FrameBench(window).Run()) : [])
            .Concat(only is null or "idle" ? IdleBench.Run() : []);

        var missed = 0;
        foreach (var figure in figures)
        {
            Console.WriteLine(figure);
            missed += figure.IsMet ? 0 : 1;
        }
        Console.WriteLine($"bench: {missed} targets missed");
        return missed == 0 ? 0 : 1;
    }

    /// <summary>A devkit that is itself native weighs the stages in its own window; the devkit as built has one do it.</summary>
    static IEnumerable<Figure> Memory() =>
        RuntimeFeature.IsDynamicCodeSupported ? NativeBench.Memory() : InWindow(StageBench.Memory);

    /// <summary>
    /// The window opens when the first figure is asked for and closes after the last one. The
    /// figures have to be read in here, since a lazy measurement still draws in the window.
    /// </summary>
    static IEnumerable<Figure> InWindow(Func<GameWindow, IEnumerable<Figure>> measure)
    {
        using var window = new GameWindow("Sunvarrow bench", Screen.Size);
        // Waiting for the display would make a frame's time show the refresh rate instead of the
        // work done.
        window.StopWaitingForDisplay();
        foreach (var figure in measure(window))
            yield return figure;
    }
}
