using Sunvarrow.Foundation;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

/// <summary>One monkey on one save, from the logo on. Afterwards a sensible player must still be able to start a stage.</summary>
public static class MonkeyRun
{
    const int Rooms = 8, PropsInARoom = 10;

    public static void Play(int seed, int minutes)
    {
        var whims = new RandomSource(seed);
        var game = GameSession.Start(new SessionOptions
        {
            Seed = seed,
            FirstScene = GameApp.FirstScene,
            Save = seed % 3 == 0 ? null : save => Advance(save, whims),
        });
        try
        {
            game.Step();
            for (var framesLeft = minutes * 60 * Clock.FramesPerSecond; framesLeft > 0;)
            {
                var before = game.World.Time.Frame;
                new Monkey(game, whims).Act();
                framesLeft -= game.World.Time.Frame - before;
                CheckBalances(game.Core);
                if (game.World.Host.QuitRequested)
                    game = game.Restart();
            }
            new Traveller(game, seed).ReachAStage();
        }
        finally
        {
            game.Dispose();
        }
    }

    static void Advance(SaveDataModel save, RandomSource whims)
    {
        var props = whims.Range(1, Rooms * PropsInARoom + 1);
        save.Returning(gems: whims.Range(0, 60));
        save.Gold = whims.Range(0, 20_000);
        save.LastClearedStageId = whims.Range(0, CoreManager.MAX_STAGE);
        StageLauncher.StockUp(save);
        for (var room = 0; room * PropsInARoom < props; room++)
            save.Furnish(room, Math.Min(PropsInARoom, props - room * PropsInARoom), whims.Range(0, 3));
    }

    static void CheckBalances(CoreManager core)
    {
        if (core.Heart < 0 || core.Gold < 0 || core.Gem < 0
            || Enum.GetValues<InGameItemType>().Any(item => core.GetInGameItemCount(item) < 0))
            throw new GameFault($"A balance is negative: {core.Heart} hearts, {core.Gold} gold, {core.Gem} gems, or an item");
    }
}
