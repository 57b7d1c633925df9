/*
 * Plays a new save from startup up to a chosen stage, alternating between furnishing the manor and
 * playing the current stage. A Traveller does both, while the loop counts games and finished rooms
 * and gives up on a stage lost too often. Room progress goes to the error stream and the closing
 * summary to standard output.
 */
using System.CommandLine;
using Sunvarrow.App;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

public sealed class JourneyVerb : IVerb
{
    const int MostTries = 100;

    public Command Describe()
    {
        var (seed, until) = (BotOptions.Seed(),
            BotOptions.Count("--until-stage", "Stop once this stage is won.", CoreManager.MAX_STAGE));
        var command = new Command("journey",
            "Let the bot play the whole game from a new save, by pointer and keys alone.") { seed, until };
        command.SetAction(parsed => Run(parsed.GetValue(seed), Math.Min(parsed.GetValue(until), CoreManager.MAX_STAGE)));
        return command;
    }

    static int Run(int seed, int lastStage)
    {
        using var game = GameSession.Start(seed).FinishStartup();
        var traveller = new Traveller(game, seed);
        int games = 0, rooms = 0;
        // tries counts losses in a row on the current stage and returns to 0 on a win; games
        // counts every stage played, won or lost.
        for (var tries = 0; ; games++)
        {
            // Furnishing comes before the stop check below, so the gold of the last win is spent
            // and its rooms are counted too.
            while (traveller.Manor.PlaceAffordableProp()) { }
            var stage = game.Core.StageNumber;
            // Catches up one room at a time, so two rooms finished together get a line each.
            for (; rooms < FinishedRooms(game.Core); rooms++)
                Console.Error.WriteLine($"room {rooms} finished after stage {stage - 1}, with {game.Core.Gold} gold");
            if (stage > lastStage)
                break;
            tries = traveller.PlayStage() == StageOutcome.Won ? 0 : tries + 1;
            if (tries == MostTries)
                throw new GameFault($"Stage {stage} was lost {MostTries} times in a row; seed {seed}");
        }

        if (game.Core.IsMaxStage)
        {
            traveller.Manor.PressPlay();
            game.RunUntil(UIManager.Instance.IsOpenEndstagePopup, 2, "the last-stage popup");
        }
        Console.WriteLine(
            $"journey: {lastStage} stages in {games} games, {rooms} rooms finished, {Time.Elapsed / 3600:F1} hours of play; seed {seed}");
        return 0;
    }

    /// <summary>
    /// An untouched room may hold 0 of 0 props, which the first test keeps from counting as
    /// finished.
    /// </summary>
    static int FinishedRooms(CoreManager core) =>
        core.sv_save.Count(room => room.locatedObjCount > 0 && room.locatedObjCount == room.maxObjCount);
}
