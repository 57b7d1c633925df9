using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Lobby;
using Sunvarrow.Tests.Shops;

namespace Sunvarrow.Tests.App;

public class RewardTests
{
    /// <summary>
    /// A game whose first chapter is stages 1 to 5, in one book; the chapter pays 100 gold (and unlimited hearts for no
    /// minutes, which is nothing) and the book 7. Stage 6 is a chapter of its own, in a second book.
    /// </summary>
    static GameSession Start(int[] animals, params (int Stage, string Fields)[] stages) => GameSession.Ready(new SessionOptions
    {
        Assets = GameApp.Assets.With(
            ("gde_data/chapter.json", """
                { "ch": { "sequence": 1, "start": 1, "end": 5, "reward_item2_type": 3, "reward_item2_value": 100, "reward_item3_type": 2 },
                  "ch2": { "sequence": 2, "start": 6, "end": 6 } }
                """),
            ("gde_data/book.json", """
                { "book": { "chapters": ["ch"], "reward_item4_type": 3, "reward_item4_value": 7 },
                  "later": { "chapters": ["ch2"], "reward_item4_type": 3, "reward_item4_value": 1 } }
                """)),
        Prepare = _ =>
        {
            DataTableStore.Current.Put<GDEAnimalData>("animal_test", "{}");
            for (int stage = 1; stage <= 6; stage++)
            {
                var animal = animals.Contains(stage) ? "animal_test" : GDEAnimalData.NoneKey;
                var fields = stages.FirstOrDefault(each => each.Stage == stage).Fields;
                DataTableStore.Current.Put<GDEStageData>(GDEStageData.KeyOf(stage), $$"""{ {{fields}} "reward_animal": "{{animal}}" }""");
            }
        },
        Save = save => save.Gold = 0,
    });

    static int[] GoldAfterEachWin(GameSession game, int wins) => [.. Enumerable.Range(0, wins).Select(_ =>
    {
        game.Core.ProcessStageResult(success: true);
        return game.ReadSave().Gold;
    })];

    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 0, 0, 100, 100, 100, 100 })]
    [InlineData(new int[0], new[] { 0, 0, 0, 0, 100, 100 })]
    public void A_chapter_pays_once_at_its_last_animal_or_else_its_last_stage(int[] animalStages, int[] gold)
    {
        using var game = Start(animalStages);

        Assert.Equal(gold, GoldAfterEachWin(game, 6));
        Assert.False(game.Core.HeartTimeEvent);
    }

    [Theory]
    [InlineData(4, 2, new[] { 0, 0, 10, 10 })]
    [InlineData(2, 0, new[] { 0, 1, 1, 1 })]
    public void A_run_of_stages_pays_at_its_end_unless_a_later_promise_replaces_it(int firstRun, int secondRun, int[] gold)
    {
        using var game = Start([],
            (1, $$""" "req_stage_no": {{firstRun}}, "reward_item1_type": 3, "reward_item1_value": 1, """),
            (2, $$""" "req_stage_no": {{secondRun}}, "reward_item3_type": 3, "reward_item3_value": 10, """));

        Assert.Equal(gold, GoldAfterEachWin(game, 4));
    }

    /// <summary>Without an animal of stage 6 the second book has none to free, and is never complete.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 6 })]
    [InlineData(new[] { 1, 2 })]
    public void A_book_can_be_claimed_once_when_its_last_animal_is_free(int[] animals)
    {
        using var game = Start(animals);
        var core = game.Core;
        core.ProcessStageResult(success: true);
        core.ClaimBookReward("book");
        Assert.Equal((0, 1, false), (core.Gold, core.CalcBookPryvelCount("book"), core.IsExistNonAcquiredBookReward()));

        core.ProcessStageResult(success: true);
        Assert.Equal((true, 2), (core.IsExistNonAcquiredBookReward(), core.CalcBookPryvelCount("book")));
        core.ClaimBookReward("book");
        core.ClaimBookReward("book");

        Assert.Equal((107, false), (game.ReadSave().Gold, core.IsExistNonAcquiredBookReward()));
        game.Run(0.5f);
        var panel = Scenes.Find<GuiCommonRewardResult>()!;
        Assert.Equal((true, "7"), (panel.IsOpenPanel, panel.Object.Amounts()));
        Assert.Contains(Localization.Get("Lobby/reward_title"), panel.Object.Words());
        var slot = Assert.Single(panel.Object.Branch(), node => node.Name == "RewardSlot" && node.ActiveSelf);
        Assert.Equal(ResourceManager.Instance.GetRewardIcon(3), slot.Branch().First(node => node.Name == "Icon").Require<Image>().Sprite);
    }

    [Fact]
    public void A_failure_costs_a_heart_and_holds_the_stage_and_both_results_are_reported()
    {
        using var game = GameSession.Ready();

        game.Core.ProcessStageResult(success: false);
        Assert.Equal((0, 1, 4), (game.ReadSave().LastClearedStageId, game.Core.StageNumber, game.ReadSave().Heart));
        game.Core.ProcessStageResult(success: true);

        Assert.Equal(
            ["puzzle_stage_fail\",\"stage\":1}", "level_end\",\"level\":1}",
             "puzzle_stage_clear\",\"stage\":1}", "level_end\",\"level\":1}", "level_up\",\"level\":1}"],
            File.ReadLines(Path.Combine(game.Folder, "analytics.jsonl")).Select(line => line.Split("\"event\":\"")[1]));
    }

    [Fact]
    public void A_bonus_whose_shop_record_is_missing_pays_nothing_and_is_logged()
    {
        using var game = GameSession.Ready(save: save => save.Gold = 10);
        var paid = true;

        var logged = game.ExpectErrors(() => paid = game.Core.ClaimObjectReward("no_such_prop"));

        Assert.Equal((false, 10), (paid, game.Core.Gold));
        Assert.Contains(logged, line => line.Contains("\"no_such_prop\""));
    }

    [Theory]
    [InlineData(13, InGameItemType.Booster_EnhancedRocket)]
    [InlineData(14, InGameItemType.Booster_Turn)]
    [InlineData(17, InGameItemType.Play_Hammer3)]
    public void An_item_code_pays_its_own_item(int code, InGameItemType item)
    {
        using var game = GameSession.Ready();

        game.Core.ProcessReward(code, 3);

        Assert.Equal(item, Assert.Single(game.Core.Record.InGameItems!, stock => stock.Value == 5).Key);
    }

    [Theory]
    [InlineData("2026-12-31 23:59", "2027-01-01 00:01", true)]
    [InlineData("2026-06-10 00:01", "2026-06-10 23:59", false)]
    [InlineData("2026-01-31 12:00", "2026-02-01 08:00", true)]
    [InlineData("2026-06-10 12:00", "2026-06-11 08:00", true)]
    [InlineData("2026-06-10 12:00", "2026-05-20 12:00", true)]
    [InlineData("2027-01-10 12:00", "2026-11-05 12:00", true)]
    [InlineData("2026-06-10 12:00", "2026-05-05 12:00", false)]
    [InlineData("2027-03-10 12:00", "2026-02-10 12:00", false)]
    public void The_weekly_reward_compares_year_then_month_then_day_also_after_the_clock_was_set_back(string lastClaim, string now, bool allowed)
    {
        using var game = GameSession.Ready(save: save => save.LastWeeklyRewardTime = DateTime.Parse(lastClaim));
        Time.SkipWallClock(DateTime.Parse(now) - Time.Now);

        Assert.Equal(allowed, game.Core.ValidateWeeklyReward());
    }

    [Fact]
    public void The_seventh_claim_ends_the_first_week_and_the_next_pays_from_the_later_weeks()
    {
        using var game = GameSession.Ready(new SessionOptions
        {
            Prepare = _ =>
            {
                DataTableStore.Current.Put<GDEShopData>("event_weekly_07_01", """{ "product_item2_type": 3, "product_item2_value": 50 }""");
                DataTableStore.Current.Put<GDEShopData>("event_weekly_01", """{ "product_item1_type": 3, "product_item1_value": 1 }""");
            },
            Save = save => (save.Gold, save.WeeklyRewardDay) = (0, 6),
        });

        Assert.True(game.Core.ClaimWeeklyReward(double_reward: true));
        Assert.Equal((100, 0, 1), (game.Core.Gold, game.Core.WeeklyRewardDay, game.Core.WeeklyRewardIteration));
        game.Run(0.5f);
        Assert.Equal("100", Scenes.Find<GuiCommonRewardResult>()!.Object.Amounts());
        Assert.False(game.Core.ValidateWeeklyReward());

        game.Core.ClaimWeeklyReward(double_reward: false);
        Assert.Equal((101, 1), (game.ReadSave().Gold, game.ReadSave().WeeklyRewardDay));
    }

    [Theory]
    [InlineData(50, 0)]
    [InlineData(0, 3)]
    public void What_a_win_left_owing_is_paid_at_the_next_start_even_gold_or_gems_alone(int goldDue, int gemsDue)
    {
        using var game = GameSession.Ready(save: save =>
            (save.Gold, save.Gem, save.ClearGoldDue, save.ClearGemDue) = (10, 10, goldDue, gemsDue));

        var save = game.ReadSave();
        Assert.Equal((10 + goldDue, 10 + gemsDue, 0, 0), (save.Gold, save.Gem, save.ClearGoldDue, save.ClearGemDue));
        game.Core.OweClearReward(goldDue, gemsDue);
        game.Core.SettleClearReward(goldDue / 2, gemsDue + 1);
        Assert.Equal((goldDue - goldDue / 2, 0), (game.Core.Record.ClearGoldDue, game.Core.Record.ClearGemDue));
    }

    /// <summary>A prop's bonus is the first product of its record, and none if that one is empty.</summary>
    [Theory]
    [InlineData(""" { "product_item1_type": 3, "product_item1_value": 150 } """, 150, 1)]
    [InlineData(""" { "product_item2_type": 3, "product_item2_value": 150 } """, 0, 0)]
    public void A_props_bonus_is_paid_written_and_shown_at_once(string bonus, int gold, int shown)
    {
        using var game = GameSession.Ready(new SessionOptions
        {
            Prepare = _ => DataTableStore.Current.Put<GDEShopData>("bonus", bonus),
            Save = save => save.Gold = 0,
        });

        Assert.True(game.Core.ClaimObjectReward("bonus"));
        game.Run(0.5f);

        var panel = Scenes.Find<GuiCommonRewardResult>()!;
        Assert.Equal((gold, true), (game.ReadSave().Gold, panel.IsOpenPanel));
        Assert.Equal(shown, panel.Object.Branch().Count(node => node.Name == "RewardSlot" && node.ActiveSelf));
    }
}
