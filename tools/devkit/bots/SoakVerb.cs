/*
 * Plays many audited bot games in parallel, each on the random board of its own seed, and counts
 * wins and faults. A GameFault is printed and the run goes on; the exit code is 1 if there was
 * any.
 */
using System.CommandLine;

namespace Sunvarrow.Devkit;

public sealed class SoakVerb : IVerb
{
    const int GamesPerReport = 100;

    public Command Describe()
    {
        var games = BotOptions.Count("--games", "Each game has a board of its own, and the next seed.", 200);
        var (seed, threads) = (BotOptions.Seed(), BotOptions.Threads());
        var command =
            new Command("soak", "Audit bot games on random boards that mix every obstacle, half of them played recklessly.")
        {
            games, seed, threads,
        };
        command.SetAction(parsed => Run(parsed.GetValue(games), parsed.GetValue(seed), parsed.GetValue(threads)));
        return command;
    }

    static int Run(int games, int firstSeed, int threads)
    {
        // Shared by all workers, so they change only through Interlocked. Parallel.For returns
        // after the last game, so the summary can read them plainly.
        int played = 0, won = 0, faults = 0;
        Parallel.For(0, games, new ParallelOptions { MaxDegreeOfParallelism = threads }, index =>
        {
            var seed = firstSeed + index;
            try
            {
                if (SoakGame.Play(seed) == StageOutcome.Won)
                    Interlocked.Increment(ref won);
            }
            catch (GameFault fault)
            {
                Interlocked.Increment(ref faults);
                // The line starts with the options that replay this game alone, and such a replay
                // also prints the board.
                Console.WriteLine(
                    $"--seed {seed} --games 1: {fault.Message}" + (games == 1 ? "\n" + RandomBoard.Draw(seed) : ""));
            }
            // Testing the value that Increment returned reports each hundred exactly once.
            if (Interlocked.Increment(ref played) is var count && count % GamesPerReport == 0)
                Console.Error.WriteLine($"{count} of {games}");
        });
        Console.WriteLine($"soak: {games} games, {won} won, {faults} faults; seed {firstSeed}");
        return faults == 0 ? 0 : 1;
    }
}
