using System.CommandLine;
using Sunvarrow.MiniPuzzle;

namespace Sunvarrow.Devkit;

public sealed class MiniPuzzleVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed." };
        var runs = new Option<int>("--runs") { Description = "How many seeds to play.", DefaultValueFactory = _ => 20 };
        var meddle = new Option<int>("--meddle") { Description = "Start each level with this many swaps among falling pieces." };
        var command = new Command("minipuzzle", "A bot plays every level of the mini-puzzle.") { seed, runs, meddle };
        command.SetAction(parsed =>
        {
            var faults = Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(runs))
                .Count(each => !TryPlay(each, parsed.GetValue(meddle)));
            Console.WriteLine($"minipuzzle: {MiniLevel.Count} levels on {parsed.GetValue(runs)} seeds, {faults} faults");
            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    public static void Play(int seed, int meddling)
    {
        using var game = MiniPuzzleBot.Prepare(seed);
        var bot = new MiniPuzzleBot(game, seed);
        for (var level = 1; level <= MiniLevel.Count; level++)
        {
            bot.Open().Meddle(meddling);
            bot.PlayToClearSign();
            bot.Leave();
        }
    }

    static bool TryPlay(int seed, int meddling)
    {
        try
        {
            Play(seed, meddling);
            Console.Error.WriteLine($"seed {seed}: cleared");
            return true;
        }
        catch (GameFault fault)
        {
            Console.Error.WriteLine($"seed {seed}: {fault.Message}");
            return false;
        }
    }
}
