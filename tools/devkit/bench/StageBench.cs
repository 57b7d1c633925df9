using Sunvarrow.Foundation;
using System.Diagnostics;
using Sunvarrow.App;
using Sunvarrow.Desktop;

namespace Sunvarrow.Devkit;

/// <summary>What playing many stages costs.</summary>
static class StageBench
{
    const int HeadlessGames = 100, EarlyStages = 5, LateStages = 50;

    /// <summary>What the game may weigh, in megabytes: in the room after a stage, and at any moment of the fifty.</summary>
    const double MostInTheRoom = 300, MostAtAnyMoment = 300;

    /// <summary>Painting one frame in this many still loads all of a stage's art.</summary>
    const int PaintEvery = 30;

    public static IEnumerable<Figure> Headless()
    {
        var clock = Stopwatch.StartNew();
        var frames = Enumerable.Range(1, HeadlessGames)
            .Sum(stage => StageTrial.Play(stage, new SessionOptions { Seed = stage }).Frames);
        // The steps taken are the same on every run of one build: a change to them is a change to how the game plays.
        yield return new Figure("headless play on one thread, times real time", frames * Clock.Step / clock.Elapsed.TotalSeconds,
            200, $"{frames} steps in {HeadlessGames} stages", HigherIsBetter: true);
    }

    public static IEnumerable<Figure> Memory(GameWindow window)
    {
        using var game = GameSession.Ready(new SessionOptions { Startup = new StartupPlan(), Save = save => save.Returning() });
        game.World.Audio.Open().Wait();
        game.Advance = world =>
        {
            world.Step();
            if (world.Time.Frame % PaintEvery == 0)
                window.Show(world);
        };

        var manor = game.EnterRoom(0, skipStory: true);
        // Setting the bench's game up leaves garbage that a real start collects on its way to the room.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (PeakMemory.CanMeasure)
            PeakMemory.Reset();
        List<double> megabytes = [];
        for (var stage = 1; stage <= LateStages; stage++)
        {
            game.Core.ProcessMoney(MoneyType.Heart, 1, with_save: false);
            game.EnterStage(stage);
            new StageBot(game, stage).Play();
            game.Core.RequestReturnToLobby();
            game.RunUntil(() => manor.Room != null && !game.Core.OnLoadingProcess);
            game.Run(1);
            megabytes.Add(Environment.WorkingSet / 1048576.0);
        }
        var (early, late) = (megabytes[EarlyStages - 1], megabytes[^1]);
        yield return new Figure("most resident memory after a stage, MB", megabytes.Max(), MostInTheRoom);
        if (PeakMemory.CanMeasure)
            yield return new Figure("most resident memory at any moment, MB", PeakMemory.Megabytes, MostAtAnyMoment);
        yield return new Figure($"memory after {LateStages} stages against {EarlyStages}", late / early, 1.1,
            $"{late:F0} MB against {early:F0} MB");
    }
}
