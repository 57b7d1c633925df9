/*
 * Plays through the screens around a stage: the start popup, the clear and failure screens,
 * continues, giving up and the way back to the room. OpenPopup prepares a save and a drawn stage,
 * enters the room and presses play; Start, Lose, GiveUp and WatchAd then drive the screens by
 * taps. A StageBot plays the stage itself. The helpers expect the screen they tap on to be open
 * already, so their order in a test matters.
 */
using Sunvarrow.App;
using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Lobby;
using Sunvarrow.StageUi;
using Sunvarrow.Ui;
using Sunvarrow.Tests.Shops;

namespace Sunvarrow.Tests.StageUi;

/// <summary>From the room's play button and back, by pointer alone.</summary>
public sealed class StageScreensTests
{
    /// <summary>
    /// Stage 14 lies below 16, where the mirror ball booster unlocks, so that booster is still
    /// locked in these tests.
    /// </summary>
    const int Stage = 14;
    const string Board = "....... / ....... / ....... / ....... / ....... / .......";
    /// <summary>
    /// Hopeless cannot be won: one move never collects 999 red pieces, so the bot's loss is
    /// certain.
    /// </summary>
    const string Easy = "moves 30 / goals red 3", Hopeless = "moves 1 / goals red 999";

    static CoreManager Core => CoreManager.Instance;
    /// <summary>
    /// The instance is read anew on each use, because another try brings another GameManager.
    /// </summary>
    static GameManager Game => GameManager.Instance;

    [Fact]
    public void Only_an_unlocked_booster_can_be_chosen_and_only_a_start_takes_it_from_the_stock()
    {
        using var game = OpenPopup(Easy);
        game.Tap(nameof(InGameItemType.Booster_Turn));
        game.Tap(nameof(InGameItemType.Booster_MirrorBall));
        // Tapping the locked booster brings up this label; its parent is the bubble whose bounds
        // are checked against the slots.
        var bubble = Assert.Single(Scenes.FindAll<Label>(), label => label.Text == "From stage 16").Object.Parent!.Rect.WorldBounds;
        var slots = Scenes.Find("Boosters")!.Children.ToDictionary(slot => slot.Name, slot => slot.Rect.WorldBounds);
        var locked = slots[nameof(InGameItemType.Booster_MirrorBall)];
        Assert.True(locked.Contains(bubble.Min) && locked.Contains(bubble.Max), $"the bubble {bubble} leaves its slot {locked}");
        Assert.All(slots.Where(slot => slot.Key != nameof(InGameItemType.Booster_MirrorBall)),
            slot => Assert.False(slot.Value.Overlaps(bubble), $"the bubble lies over {slot.Key}"));
        // Choosing alone leaves the stock at 9; the booster is taken at the start, which leaves 8
        // in the save.
        Assert.Equal(9, Core.GetInGameItemCount(InGameItemType.Booster_Turn));

        Start(game);
        // 30 moves of the stage and 3 from the booster; the locked one, though tapped, adds
        // nothing and stays at 9.
        Assert.Equal((33, "33"), (Game.RemainMoveCount, MovesShown()));
        Assert.Equal(8, game.ReadSave().InGameItems![InGameItemType.Booster_Turn]);
        Assert.Equal(9, Core.GetInGameItemCount(InGameItemType.Booster_MirrorBall));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_pays_what_the_clear_screen_shows_and_leads_back_to_the_room(bool impatient)
    {
        using var game = OpenPopup(Easy);
        var gold = Core.Gold;
        Start(game);
        Assert.Equal(StageOutcome.Won, new StageBot(game, 1).Play());
        Assert.False(UIGameManager.Instance.IsExistGoalParticle);
        // 240 waits of a quarter second make the minute named in the message. The impatient case
        // also taps the screen between waits, which must not upset the payment.
        for (var waits = 0; !Game.IsResultPaid; waits++)
        {
            Assert.True(waits < 240, "the win was not paid within a minute");
            Wait(game, impatient);
        }

        var won = Game.SuccessResultGold;
        game.Run(0.5f);
        var marker = Scenes.Find("CanBuyIcon")!;
        Assert.False(marker.Child(0).Rect.WorldBounds.Overlaps(marker.Parent!.Child(0).Rect.WorldBounds),
            "the marker that the room can be decorated covers the button to the room");
        WatchAd(game, "InGame/ad_more_gold");
        // The advertisement adds half of the win, rounded up: a win of 25 brings 13 more, so 38 in
        // all.
        Assert.Equal((gold + won + (won + 1) / 2, won + (won + 1) / 2), (Core.Gold, Game.SuccessResultGold));
        Assert.Equal(Core.Gold, game.ReadSave().Gold);
        // The button is gone once it was used, so the bonus cannot be taken twice.
        Assert.Null(Scenes.Find("InGame/ad_more_gold"));

        game.Tap("InGame/back_to_room");
        for (var waits = 0; !Core.OnLoadingProcess; waits++)
        {
            Assert.InRange(waits, 0, 60);
            Wait(game, impatient);
        }
        // The money shown must already include the win and the bonus.
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == NumberText.Money(Core.Gold));
        new RoomBot(game).Settle();
        Assert.Equal(Stage + 1, Core.StageNumber);
    }

    [Fact]
    public void A_lost_stage_goes_on_once_for_an_advertisement_and_then_for_a_rising_price()
    {
        using var game = OpenPopup(Hopeless, save => save.Gold = 5000);
        Start(game);
        Lose(game);
        WatchAd(game, "InGame/ad_continue");
        // An advertisement gives 2 moves, a paid continue 5.
        Assert.Equal((2, "2"), (Game.RemainMoveCount, MovesShown()));

        // Gold left after each paid continue: the first costs 1200 of the 5000, the second 1500 of
        // the remaining 3800.
        foreach (var goldLeft in (int[])[3800, 2300])
        {
            Lose(game);
            Assert.Null(Scenes.Find("InGame/ad_continue"));
            game.Tap("Continue");
            game.Step();
            Assert.Equal((goldLeft, 5, InGameStateType.InProgress), (Core.Gold, Game.RemainMoveCount, Game.InGameState));
            Assert.Equal("5", MovesShown());
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void Giving_up_costs_a_heart_and_offers_another_try_while_there_is_one(int hearts)
    {
        using var game = OpenPopup(Easy, save => (save.Heart, save.NextHeartTime) = (hearts, new DateTime(2026, 6, 1, 9, 20, 0)));
        Start(game);
        GiveUp(game);
        Assert.Equal(hearts - 1, Core.Heart);

        // With the last heart gone there is no other try, and the game returns to the room's scene
        // by itself.
        if (hearts == 1)
        {
            game.RunUntilScene("VarnholdScene");
            return;
        }
        // Kept so that the second start can be shown to run in a new GameManager and not in the
        // abandoned one.
        var abandoned = Game;
        Start(game);
        Assert.NotSame(abandoned, Game);
    }

    [Fact]
    public void A_retry_after_a_continued_stage_begins_afresh_with_its_own_boosters()
    {
        using var game = OpenPopup(Hopeless);
        Start(game);
        Lose(game);
        WatchAd(game, "InGame/ad_continue");
        GiveUp(game);

        game.Tap(nameof(InGameItemType.Booster_Turn));
        Start(game);
        // One move of the stage and 3 from the booster, with nothing left over from the continue
        // before.
        Assert.Equal(4, Game.RemainMoveCount);
        Lose(game);
        // The advertisement was used up in the try before, and a fresh try must offer it again.
        Assert.NotNull(Scenes.Find("InGame/ad_continue"));
    }

    [Fact]
    public void A_hammer_is_put_down_by_the_back_key_and_spent_only_on_a_blow()
    {
        using var game = OpenPopup(Hopeless);
        Start(game);
        game.Tap(nameof(InGameItemType.Play_Hammer1));
        game.PressKey(Key.Back);
        // The back key must only drop the hammer; it must not open a dialogue as well.
        Assert.False(Game.IsActiveItemActivated() || UIManager.Instance.IsOpendModalDialogue());

        game.Tap(nameof(InGameItemType.Play_Hammer1));
        game.TapCell(new Point(5, 5));
        // Two seconds are too few: the next tap on the hammer falls within the three seconds and
        // must not pick it up.
        game.Run(2);
        game.Tap(nameof(InGameItemType.Play_Hammer1));
        Assert.False(Game.IsActiveItemActivated(), "A hammer needs three seconds between blows");
        // One blow takes the stock from 9 to 8 and costs no move.
        Assert.Equal((8, 1), (Core.GetInGameItemCount(InGameItemType.Play_Hammer1), Game.RemainMoveCount));
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(5, false, true)]
    [InlineData(9, false, false)]
    public void Early_stages_point_at_the_start_button(int stage, bool atOnce, bool afterAPause)
    {
        using var game = OpenPopup(Easy, stage: stage);
        Assert.Equal(atOnce, Scenes.Find("Guide") != null);

        game.Tap("info");
        // Six seconds is longer than the five after which stage 5 shows its guide below, so the
        // info really holds it back.
        game.Run(6);
        Assert.Null(Scenes.Find("Guide"));

        game.Tap(new Vector2(100, 500));
        game.Run(5);
        // Stage 2 shows its guide when the popup opens but not again after the info, while stage 5
        // shows it only after the pause.
        Assert.Equal(afterAPause, Scenes.Find("Guide") != null);
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(301, false)]
    public void The_last_stage_has_its_popup_and_past_it_the_play_button_opens_none(int stage, bool popup)
    {
        using var game = OpenPopup(Easy, stage: stage);
        Assert.Equal(popup, Scenes.Find("InGame/play") != null);
    }

    [Fact]
    public void A_start_after_an_advertisement_has_three_more_moves()
    {
        using var game = OpenPopup(Easy);
        WatchAd(game, "InGame/ad_moves");
        // Play is not tapped here: finishing the advertisement starts the stage, with 30 + 3
        // moves.
        game.RunUntil(() => !Core.OnLoadingProcess && Game.AcceptsInput);
        Assert.Equal(33, Game.RemainMoveCount);
    }

    [Fact]
    public void The_clear_screen_shows_its_package_and_leads_straight_into_the_next_stage()
    {
        using var game = OpenPopup(Easy);
        Start(game);
        new StageBot(game, 1).Play();
        game.RunUntil(() => Game.IsResultPaid, 120);
        game.Run(1);
        AssertPackageShownNotSold(game);

        game.Tap("InGame/next_stage");
        game.Run(0.5f);
        // Start taps play again, so this also shows that the next stage's popup came up on the
        // clear screen's button.
        Start(game);
        Assert.Equal(Stage + 1, Game.StageNumber);
    }

    [Fact]
    public void Next_stage_pressed_on_the_way_to_the_room_opens_the_next_stage_instead()
    {
        using var game = OpenPopup(Easy);
        Start(game);
        new StageBot(game, 1).Play();
        game.RunUntil(() => Game.IsResultPaid, 120);
        game.Run(1);

        game.Tap("InGame/back_to_room");
        // A short wait puts the second tap after the way to the room has begun but before loading,
        // which the new choice must call off.
        game.Run(0.3f);
        game.Tap("InGame/next_stage");
        game.Run(3);
        Assert.False(Core.OnLoadingProcess);
        Start(game);
        Assert.Equal(Stage + 1, Game.StageNumber);
    }

    [Fact]
    public void A_continue_that_cannot_be_paid_opens_the_shop_and_charges_nothing()
    {
        using var game = OpenPopup(Hopeless, save => save.Gold = 899);
        Start(game);
        Lose(game);
        game.Tap("Continue");
        game.Run(1);
        Assert.NotNull(Scenes.Find("Icn_Exit"));
        // The stage stays lost and the gold untouched while the shop is open.
        Assert.Equal((899, InGameStateType.Result), (Core.Gold, Game.InGameState));

        game.Tap("Icn_Exit");
        game.Run(1);
        game.Tap("InGame/retry");
        game.Run(0.5f);
        Start(game);
        // After the shop is closed a retry still works, on the same stage and with its single
        // move.
        Assert.Equal((Stage, 1), (Game.StageNumber, Game.RemainMoveCount));
    }

    [Fact]
    public void The_failure_screen_shows_its_package_and_sells_nothing()
    {
        using var game = OpenPopup(Hopeless);
        Start(game);
        Lose(game);

        AssertPackageShownNotSold(game);
    }

    /// <summary>The package's name, gold, mark and items are on its card, and no price; a tap on it buys nothing.</summary>
    static void AssertPackageShownNotSold(Pilot game)
    {
        var offer = Sunvarrow.Data.DataManager.Instance.GetShopItemData(ShopPackageEntry.Featured)!;
        // Single also fails when more than one package card is active.
        var words = Scenes.FindAll<ShopPackageEntry>().Single(entry => entry.Object.ActiveInHierarchy).Object.Words();
        Assert.Contains(offer.Title, words);
        Assert.Contains($"{offer.product_item1_value:#,0}", words);
        // The mark's words must appear exactly when the offer has a mark above 0.
        Assert.Equal(offer.mark > 0, words.Contains(OfferCard.GetBestString(offer.mark)));
        var firstItem = ShopPackageEntry.AssembleDetailItemCountString(offer.product_item2_type, offer.product_item2_value);
        Assert.Contains(firstItem, words);
        Assert.DoesNotContain(offer.default_price, words);

        var gold = Core.Gold;
        game.Tap(ShopPackageEntry.Featured);
        game.Run(0.4f);
        // A sale would ask for consent first, so neither that button nor a change in gold may
        // follow the tap.
        Assert.Null(Scenes.Find("StoreAccept"));
        Assert.Equal(gold, Core.Gold);
    }

    /// <summary>
    /// Opens the start popup of a stage with the given rules on an empty drawn board.
    /// </summary>
    static GameSession OpenPopup(string rules, Action<SaveDataModel>? change = null, int stage = Stage)
    {
        var game = GameSession.Ready(StageDrawing.Parse($"{rules} / {Board}").AsStage(stage, new SessionOptions
        {
            Save = save =>
            {
                save.Returning();
                save.LastClearedStageId = stage - 1;
                StageLauncher.StockUp(save);
                // The test's own change comes last, so it can override the stock and progress set
                // above.
                change?.Invoke(save);
            },
        }));
        // The stage before counts as cleared, so the room's play button leads to the wanted one.
        game.EnterRoom(0, skipStory: true).PressPlay();
        game.Run(0.5f);
        return game;
    }

    /// <summary>The moves left, as the counter on the lifebuoy shows them.</summary>
    static string MovesShown() => string.Concat(Scenes.Find("Buoy")!.Words());

    static void Start(Pilot game)
    {
        game.Tap("InGame/play");
        // Both conditions are needed, since a board may not take input yet when loading has ended.
        game.RunUntil(() => !Core.OnLoadingProcess && Game.AcceptsInput);
    }

    static void GiveUp(Pilot game)
    {
        game.Tap("Options");
        game.Run(0.6f);
        game.Tap("GiveUp");
        game.Run(0.6f);
        game.Tap("ModalYes");
        game.Run(0.6f);
    }

    static void Lose(Pilot game)
    {
        // The outcome is asserted, so a test cannot go on from a stage that was not lost.
        Assert.Equal(StageOutcome.Lost, new StageBot(game, 1).Play());
        game.Run(0.6f);
    }

    static void WatchAd(Pilot game, string button)
    {
        game.Tap(button);
        // The finish button is tapped only after 5.4 seconds of the advertisement.
        game.Run(5.4f);
        game.Tap("AdFinish");
        game.Run(0.6f);
    }

    static void Wait(Pilot game, bool impatient)
    {
        // A tap near the edge of the screen, as from a player who wants to hurry things along.
        if (impatient)
            game.Tap(new Vector2(400, 60));
        game.Run(0.25f);
    }
}
