using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Data;

namespace Sunvarrow.Tests.App;

public class MoneyTests
{
    static GameSession Start(int hearts, int gold = 0) => GameSession.Ready(new SessionOptions
    {
        Prepare = _ => DataTableStore.Current.Put<GDESettingsData>(GDESettingsData.NormalKey, """
            { "default_heart": 5, "refill_interval_heart": 30, "heart_full_price": 600, "req_gold_continue": [900] }
            """),
        Save = save => (save.Heart, save.Gold) = (hearts, gold),
    });

    static void AssertMinutesAhead(double minutes, DateTime time) =>
        Assert.Equal(minutes, (time - Time.Now).TotalMinutes, precision: 1);

    static void StayAway(GameSession game, double minutes)
    {
        game.World.SetPaused(true);
        Time.SkipWallClock(TimeSpan.FromMinutes(minutes));
        game.World.SetPaused(false);
    }

    [Theory]
    [InlineData(3, 20, 3, 10)]
    [InlineData(3, 40, 4, 20)]
    [InlineData(0, 100, 3, 20)]
    [InlineData(3, 100, 5, 30)]
    [InlineData(5, 100, 5, -70)]
    public void Hearts_that_fell_due_while_away_are_given_on_the_return(int hearts, int minutesAway, int after, int minutesToNext)
    {
        using var game = Start(hearts);

        StayAway(game, minutesAway);

        Assert.Equal((after, after), (game.Core.Heart, game.ReadSave().Heart));
        AssertMinutesAhead(minutesToNext, game.Core.NextHeartTime);
    }

    [Fact]
    public void The_timer_rests_until_a_scene_change_and_then_gives_one_heart_per_interval()
    {
        using var game = Start(hearts: 1);
        Time.SkipWallClock(TimeSpan.FromHours(2));
        game.Run(2);
        Assert.Equal(1, game.Core.Heart);

        game.Core.StartRoutine(game.Core.ReloadLobbySceneProcess(null));
        game.RunUntil(() => game.Core.Phase == GamePhaseType.Lobby);
        game.Core.ProcessHeart(-5, assign_heart_time: false, with_save: false);
        Time.SkipWallClock(TimeSpan.FromHours(2));
        game.Run(2);

        Assert.Equal(1, game.ReadSave().Heart);
        AssertMinutesAhead(30, game.Core.NextHeartTime);
    }

    [Fact]
    public void A_stage_lost_with_full_hearts_costs_a_heart_that_comes_back_a_whole_interval_later()
    {
        using var game = Start(hearts: 5);
        game.Core.StartRoutine(game.Core.ReloadLobbySceneProcess(null));
        game.RunUntil(() => game.Core.Phase == GamePhaseType.Lobby);
        Time.SkipWallClock(TimeSpan.FromHours(2));

        game.Core.ProcessStageResult(success: false);
        game.Run(2);

        Assert.Equal(4, game.ReadSave().Heart);
        AssertMinutesAhead(30, game.Core.NextHeartTime);
    }

    [Fact]
    public void A_heart_lost_below_a_full_stock_leaves_the_running_refill_as_it_was()
    {
        using var game = Start(hearts: 3);
        game.Core.AssignNextHeartTime();
        StayAway(game, 10);

        game.Core.ProcessStageResult(success: false);

        Assert.Equal(2, game.ReadSave().Heart);
        AssertMinutesAhead(20, game.Core.NextHeartTime);
    }

    [Fact]
    public void Unlimited_hearts_add_up_survive_a_clock_set_back_and_run_out()
    {
        using var game = Start(hearts: 1);
        var core = game.Core;
        int told = 0;
        EventManager.Instance.AddListener<EvntHeartEvent>(_ => told++);
        core.ProcessReward(RewardCode.UnlimitedHeartMinutes, 30);
        StayAway(game, 10);
        core.StartHeartEvent(60);
        AssertMinutesAhead(80, game.ReadSave().HeartEventEndTime);

        StayAway(game, -600);
        AssertMinutesAhead(80, core.HeartEventEndTime);
        core.ProcessStageResult(success: false);
        Assert.Equal(5, core.Heart);

        StayAway(game, 81);
        core.ProcessStageResult(success: false);
        Assert.Equal((false, 4), (game.ReadSave().HeartTimeEvent, core.Heart));
        game.Run(0.1f);
        Assert.Equal(3, told);
    }

    [Fact]
    public void Unlimited_hearts_run_out_during_play_and_the_save_and_the_panels_are_told()
    {
        using var game = Start(hearts: 5);
        game.Core.StartRoutine(game.Core.ReloadLobbySceneProcess(null));
        game.RunUntil(() => game.Core.Phase == GamePhaseType.Lobby);
        int told = 0;
        EventManager.Instance.AddListener<EvntHeartEvent>(_ => told++);
        game.Core.StartHeartEvent(30);

        Time.SkipWallClock(TimeSpan.FromMinutes(31));
        game.Run(1);

        Assert.Equal((false, false, 2), (game.Core.HeartTimeEvent, game.ReadSave().HeartTimeEvent, told));
    }

    /// <summary>
    /// What is left of unlimited hearts is the stored end less the stored start, only while they run and never below
    /// none; gifts too long for the calendar end at its end.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 60, new[] { 30 }, 90.0)]
    [InlineData(false, 0, 60, new[] { 30 }, 30.0)]
    [InlineData(true, 120, 60, new[] { 30 }, 30.0)]
    [InlineData(true, 0, 60, new[] { int.MaxValue, int.MaxValue }, null)]
    public void A_gift_of_unlimited_hearts_lengthens_only_what_is_left(
        bool running, int startMinutes, int endMinutes, int[] giftMinutes, double? endsInMinutes)
    {
        using var game = GameSession.Ready(save: save =>
        {
            save.HeartTimeEvent = running;
            (save.HeartEventStartTime, save.HeartEventEndTime) =
                (Time.Now.AddMinutes(startMinutes), Time.Now.AddMinutes(endMinutes));
        });

        foreach (var minutes in giftMinutes)
            game.Core.StartHeartEvent(minutes);

        if (endsInMinutes is { } left)
            AssertMinutesAhead(left, game.Core.HeartEventEndTime);
        else
            Assert.Equal(DateTime.MaxValue, game.Core.HeartEventEndTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_heart_from_an_advertisement_or_a_reward_restarts_the_refill_and_the_save_keeps_the_next_wait(bool ad)
    {
        using var game = Start(hearts: 3);
        game.Core.AssignNextHeartTime();
        StayAway(game, 10);

        if (ad)
            game.Core.ProcessHeartAdResult();
        else
            game.Core.ProcessReward(RewardCode.Heart, 1);
        game.Core.SaveData();

        Assert.Equal(4, game.ReadSave().Heart);
        AssertMinutesAhead(30, game.ReadSave().NextHeartTime);
    }

    [Theory]
    [InlineData("hearts", 0, 599, 599, 0)]
    [InlineData("hearts", 0, 600, 0, 5)]
    [InlineData("hearts", 4, 600, 0, 5)]
    [InlineData("continue", 0, 899, 899, 0)]
    [InlineData("continue", 0, 1000, 100, 1)]
    [InlineData("continue", 5, 900, 0, 5)]
    public void Gold_is_taken_only_when_there_is_enough(string purchase, int hearts, int gold, int goldAfter, int heartsAfter)
    {
        using var game = Start(hearts, gold);

        if (purchase == "hearts")
            game.Core.RequestPurchaseHeart();
        else
            Assert.Equal(gold != goldAfter, game.Core.RequestContinueGame());

        Assert.Equal((goldAfter, heartsAfter), (game.ReadSave().Gold, game.ReadSave().Heart));
    }

    [Fact]
    public void A_booster_counts_for_the_stage_only_when_one_was_in_stock()
    {
        const InGameItemType Turn = InGameItemType.Booster_Turn;
        using var game = GameSession.Ready(save: save => save.InGameItems![Turn] = 0);
        int price = DataManager.Instance.GetInGameItemData(Turn)!.price;
        game.Core.Record.Gold = price;
        int told = 0;
        EventManager.Instance.AddListener<EvntInGameItemUpdated>(e => told += e.ItemType == Turn ? 1 : 0);

        GameAdaptor.Instance.RegisterBoostItem(Turn);
        Assert.False(GameAdaptor.Instance.UsedBoostItem(Turn));

        Assert.True(game.Core.RequestPurchaseInGameItem(Turn));
        Assert.Equal((3, 0), (game.ReadSave().InGameItems![Turn], game.ReadSave().Gold));
        Assert.False(game.Core.RequestPurchaseInGameItem(Turn));
        GameAdaptor.Instance.RegisterBoostItem(Turn);
        game.Run(0.1f);
        Assert.Equal(
            (true, 2, 0, 2), (GameAdaptor.Instance.UsedBoostItem(Turn), game.Core.GetInGameItemCount(Turn), game.Core.Gold, told));
    }
}
