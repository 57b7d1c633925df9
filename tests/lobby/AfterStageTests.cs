/*
 * Follows the map after a won stage: the animal is freed, the chapter gift opens, the marker moves
 * on and a rating may be asked for. The tests open a lobby at a given progress, call WinOnMap, and
 * let FinishMapSequence play out what follows. Sounds, clip names, gold and scene objects are then
 * compared with what was recorded on the way. Chapter and stage rows are overwritten where a test
 * needs its own layout.
 */
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Foundation;
using Sunvarrow.Lobby;
using Sunvarrow.Services.Review;
using static Sunvarrow.Tests.Lobby.TestLobby;

namespace Sunvarrow.Tests.Lobby;

public class AfterStageTests
{
    [Fact]
    public void Every_chapter_ends_by_freeing_an_animal_giving_its_gift_and_moving_on()
    {
        using var game = Open(cleared: 0);
        var sounds = RecordSounds();
        for (var number = 1; number <= 31; number++)
        {
            var chapter = DataManager.Instance.GetChapterData(number)!;
            // Jumping to the chapter's last stage lets one win finish it without playing the
            // stages before it.
            game.Core.AssignStageNumber(chapter.end);
            sounds.Clear();
            game.WinOnMap();
            // Gold is read after the win but before the sequence, so the comparison below shows
            // that the sequence itself pays nothing more.
            var gold = game.Core.Gold;
            game.FinishMapSequence();

            Assert.Single(sounds, "World_PryvelAnimal_IconActivate");
            Assert.Single(sounds, "UI_Chapter_Complete_Reward");
            // Chapter 31 is the last, so the chapter number stays there, and the marker likewise
            // stops at the stage limit.
            Assert.Equal((Math.Min(number + 1, 31), gold), (Map.CurrentChapterNumber, game.Core.Gold));
            AssertMarkerAt(Math.Min(chapter.end + 1, game.Core.StageLimit));
        }
    }

    [Fact]
    public void The_gift_opens_only_after_the_win_that_pays_the_chapter()
    {
        // The first chapter runs from stage 1 to 8; here its last animal is the one of stage 4.
        using var game = Open(cleared: 3, _ => DataTableStore.Current.Put<GDEStageData>("map_0008", "{}"));
        List<(bool Opened, int Paid)> wins = [];

        // Stage 4 now completes the chapter, so its win pays 100 and opens the gift. Stage 5 still
        // lies in the same chapter but must do neither.
        for (var stage = 4; stage <= 5; stage++)
        {
            var (gold, opened) = (game.Core.Gold, false);
            game.WinOnMap();
            // The gift is closed again by the end of the sequence, so whether it was open is
            // gathered while the sequence runs.
            game.FinishMapSequence(() => opened |= Menus.IsOpenChapterCompleteReward());
            wins.Add((opened, game.Core.Gold - gold));
        }

        Assert.Equal([(true, 100), (false, 0)], wins);
    }

    [Theory]
    [InlineData(1, "World_PryvelAnimal_NetClear")]
    [InlineData(2, "World_PryvelAnimal_TrapClear")]
    public void The_animal_just_cleared_is_shown_in_its_trap_freed_and_lifted_away(int trap, string sound)
    {
        using var game = WithAnimal("an_fox_1", trap);
        // A win comes back to a map that was made after it, on which this animal has never waited.
        Map.DestroyObjects();
        ObjectPoolManager.Instance.Object.GetInChildren<WorldChapter>()!.Object.Destroy();
        var sounds = RecordSounds();
        game.WinOnMap();
        var figure = Chapter.GetAnimalSignController(2)!.Object.GetInChildren<Skeleton>()!;
        // Finished clips go into the same list as the sounds, which lets the "fadeout" clip be
        // checked for its place among them.
        figure.Completed += sounds.Add;

        game.RunUntil(() => Scenes.Find("Toast") != null);
        Assert.Equal([Localization.Get("Lobby/toast_animal_new")], TextsOf("Toast"));
        game.FinishMapSequence();

        string[] order =
            [sound, "World_PryvelAnimal_Heart", "fadeout", "World_PryvelAnimal_Box", "World_PryvelAnimal_IconActivate"];
        // Other sounds are filtered out. The comparison fixes the order and also that each entry
        // occurs once.
        Assert.Equal(order, sounds.Where(order.Contains));
        Assert.False(figure.Object.ActiveInHierarchy);
        AssertMarkerAt(3);
    }

    [Fact]
    public void The_gift_takes_taps_only_at_rest_and_its_rewards_fly_home()
    {
        using var game = Open(cleared: 0, _ => DataTableStore.Current.Put<GDEChapterData>("ch_0001", """
            { "sequence": 1, "start": 1, "end": 5, "reward_item1_type": 3, "reward_item1_value": 500,
              "reward_item2_type": 1, "reward_item3_type": 11, "reward_item3_value": 2 }
            """));
        Menus.ShowEventCover();
        var flown = Scenes.Find("FloatingObjectsTop")!.Children;
        // The first tap and Back arrive while the gift is still moving and must do nothing, hence
        // the empty first text list. The second tap opens the gift at rest, and the second Back
        // closes it. The short wait at the end leaves the icons at their targets but not yet
        // removed.
        List<string>[] Collect(int chapter)
        {
            Menus.ShowChapterCompleteReward(chapter);
            var texts = new List<string>[2];
            for (var phase = 0; phase < 2; phase++)
            {
                game.Tap(Screen.Center);
                game.Run(1.5f);
                texts[phase] = TextsOf("Rewards");
                game.PressKey(Key.Back);
            }
            game.Run(0.7f);
            return texts;
        }

        // The second reward has no value and is passed over, so two texts and two flying icons
        // remain out of three rewards.
        Assert.Equal([[], ["500", "x2"]], Collect(1));
        Assert.False(Menus.IsOpenChapterCompleteReward());
        Assert.Equal(2, flown.Count);
        Assert.InRange(Vector2.Distance(flown[0].Position, Menus.GetRttrGoldIcon()!.Object.Position), 0, 1);
        Assert.InRange(Vector2.Distance(flown[1].Position, Menus.GetRttrStartButton()!.Object.Position), 0, 1);
        var icons = flown.ToList();
        game.Run(1);
        Assert.Empty(flown);

        // Back in their pools, the same icons fly for the next gift.
        Collect(1);
        Assert.Equal(icons, flown);
        game.Run(1);

        // A chapter without a record has nothing to send flying.
        Collect(99);
        Assert.Equal((false, 0), (Menus.IsOpenChapterCompleteReward(), flown.Count));
    }

    /// <summary>
    /// Winning stage 16 makes 17 the next stage, and only then does the card appear. Refusing it
    /// turns CanRequestRating off, while in the other cases it stays on.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(17, false)]
    public void Reaching_stage_17_asks_for_a_rating_and_a_refusal_is_for_good(int won, bool asks)
    {
        using var game = Open(cleared: won - 1);
        game.WinOnMap();
        game.FinishMapSequence();
        game.Run(0.4f);

        Assert.Equal(asks, Scenes.Find<RatingCard>() != null);
        if (asks)
            game.Tap("RatingRefuse");
        Assert.Equal(!asks, Service<IStoreReview>().CanRequestRating);
    }

    /// <summary>
    /// Compares the marker with the slot of the stage in scene positions, so it holds wherever the
    /// map has scrolled to.
    /// </summary>
    static void AssertMarkerAt(int stage)
    {
        Assert.True(Chapter.GetLevelTransform(stage, out var slot));
        Assert.InRange(Vector2.Distance(slot.Position, Scenes.Find<MyLocationIndicator>()!.Object.Position), 0, 0.001f);
    }
}
