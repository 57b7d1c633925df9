using System.CommandLine;

namespace Sunvarrow.Devkit;

public sealed class MonkeyVerb : IVerb
{
    public Command Describe()
    {
        var runs = BotOptions.Count("--runs", "Each run has a save of its own, and the next seed.", 8);
        var minutes = BotOptions.Count("--minutes", "Game minutes in a run.", 5);
        var (seed, threads) = (BotOptions.Seed(), BotOptions.Threads());
        var command = new Command("monkey", "Tap, drag and press the back key at random across the whole app.")
        {
            runs, minutes, seed, threads,
        };
        command.SetAction(parsed => Run(parsed.GetValue(runs), parsed.GetValue(minutes), parsed.GetValue(seed),
            parsed.GetValue(threads)));
        return command;
    }

    static int Run(int runs, int minutes, int firstSeed, int threads)
    {
        int done = 0, faults = 0;
        Parallel.For(firstSeed, firstSeed + runs, new ParallelOptions { MaxDegreeOfParallelism = threads }, seed =>
        {
            try
            {
                MonkeyRun.Play(seed, minutes);
            }
            catch (GameFault fault)
            {
                Interlocked.Increment(ref faults);
                Console.WriteLine($"--seed {seed} --runs 1 --minutes {minutes}: {fault.Message}");
            }
            if (Interlocked.Increment(ref done) is var count && count % 10 == 0)
                Console.Error.WriteLine($"{count} of {runs}");
        });
        Console.WriteLine($"monkey: {runs} runs of {minutes} minutes, {faults} faults; seed {firstSeed}");
        return faults == 0 ? 0 : 1;
    }
}
