/*
 * Plays the placing of props in a room from the offer to the reward: picking up, dragging, trying
 * variants, paying, cancelling, changing a placed prop and finishing the room. A TestRoom supplies
 * a game with a given number of props placed, and its bot performs the longer sequences and waits
 * for the room to come to rest. Tests look at the room's phase and the look of a slot, and at the
 * save read back wherever something must have been stored. Many run for both AssetRoom and
 * SeparateRoom, because the two kinds show their props differently and only the latter has bounce
 * and reveal effects.
 */
using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Decoration;
using Sunvarrow.Lobby;
using Sunvarrow.Services.Analytics;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Decoration;

public class PlacingTests
{
    /// <summary>
    /// A point on the screen that is neither on a circle nor on a button, for drops that miss and
    /// taps that mean nothing.
    /// </summary>
    static readonly Vector2 Corner = new(30, 400);

    /// <summary>
    /// The first group is slots 0 to 2, so with two placed only slot 2 is offered. After that the
    /// next three follow, and fewer near the end: with eight placed, 8 and 9. With all ten placed
    /// nothing is offered and the minimum is NoPrice.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2 }, 2)]
    [InlineData(2, new[] { 2 }, 2)]
    [InlineData(3, new[] { 3, 4, 5 }, 3)]
    [InlineData(4, new[] { 4, 5, 6 }, 3, 0)]
    [InlineData(7, new[] { 7, 8, 9 }, 4)]
    [InlineData(8, new[] { 8, 9 }, 4)]
    [InlineData(10, new int[0], SaveData.NoPrice)]
    public void A_room_offers_the_first_three_unplaced_props_of_its_group(
        int placed, int[] offered, int cheapest, int skipped = SaveData.None)
    {
        // A skipped slot, left unplaced by a record from elsewhere, stays behind once its group is passed.
        using var room = new TestRoom(placed: placed, gems: 4, save: save =>
        {
            if (skipped != SaveData.None)
                save.sv_save![0].objectLocated[skipped] = false;
        });

        Assert.Equal(offered, room.Offered);
        Assert.Equal(cheapest, room.Frame.GetMinimumPrice());
        // Four gems pay for every prop but the last, slot 9, so that one alone must appear as too
        // dear.
        Assert.All(room.Bot.Offers, offer => Assert.Equal(offer.type != 9, offer.ShowsAffordable));
    }

    [Theory]
    [InlineData(TestRoom.AssetRoom)]
    [InlineData(TestRoom.SeparateRoom)]
    public void Nothing_is_paid_before_Ok_which_places_the_last_variant_tried_and_saves_it(int number)
    {
        using var room = new TestRoom(number, placed: 2);
        room.Bot.OpenChoice(2);
        // Nothing has been tried yet, so this tap on Ok must be ignored; otherwise the previews
        // below would find no open choice.
        room.Game.Tap(RoomTags.Ok);
        room.Bot.Preview(0);
        room.Bot.Preview(2);
        Assert.Equal((RoomPhase.Choosing, 100, "2"), (room.Frame.act_phase, room.Game.Core.Gem, room.Showing(2)));

        room.Game.Tap(RoomTags.Ok);

        // Slot 2 was tried with variant 0 and then 2, and the last one counts. The gems are read
        // from the written save, so the payment must be stored as soon as Ok is tapped.
        Assert.Equal((100 - room.PriceOf(2), 3, 2),
            (room.Game.ReadSave().Gem, room.Saved.locatedObjCount, room.Saved.selectedObjNum[2]));
        Assert.Equal(RoomPhase.BeforeLine, room.Frame.act_phase);
        room.Bot.Settle();
        // Slot 2 completed the first group, so the next three come up, and the camera has returned
        // to its starting position.
        Assert.Equal([3, 4, 5], room.Offered);
        Assert.Equal(Vector2.Zero, Camera.Main!.Object.Position);
    }

    [Theory]
    [InlineData(2, 150)]
    [InlineData(0, 0)]
    public void A_prop_pays_its_bonus_only_when_bought_and_the_first_in_a_room_is_reported(int price, int bonus)
    {
        // Edits the price in the room's table text. The searched text has to match the shipped row
        // exactly: with price 2 the replacement changes nothing, with 0 it makes the prop free.
        using var room = new TestRoom(placed: 0,
            props: table => table.Replace("parlour,1,2,parlour_floor", $"parlour,1,{price},parlour_floor", StringComparison.Ordinal));
        var gold = room.Game.Core.Gold;

        // Reads the log from disk at each call, so that events written since the last look are
        // included.
        string[] Events() =>
            File.ReadAllLines(Directory.GetFiles(room.Game.Folder, FileAnalytics.FileName, SearchOption.AllDirectories)[0]);
        room.Bot.OpenChoice(room.Bot.Offers.Single(offer => offer.reward == "map_reward_gold").type);
        room.Bot.Choose(0);
        // Matched at the end of a line, since the start of each line holds other fields.
        const string Opened = "\"event\":\"open_varnhold\",\"scene\":0}", First = "\"event\":\"varnhold_openscene_0\",\"stage\":0}";
        Assert.Single(Events(), line => line.EndsWith(First, StringComparison.Ordinal));
        // A second prop, which must add one more general event but not a second report of the
        // first, hence the counts 2 and 1. It also leaves the gold as it was.
        room.Bot.PlaceAffordableProp();

        Assert.Equal(gold + bonus, room.Game.ReadSave().Gold);
        var events = Events();
        Assert.Equal((2, 1), (events.Count(line => line.EndsWith(Opened, StringComparison.Ordinal)),
            events.Count(line => line.Contains("openscene_0", StringComparison.Ordinal))));
    }

    [Fact]
    public void The_bar_marks_the_variant_on_trial_and_lights_Ok_only_once_one_is_tried()
    {
        // A variant in the record of a slot that is not placed yet is not taken for the one it had.
        using var room = new TestRoom(placed: 2, save: save => save.sv_save![0].selectedObjNum[2] = 1);
        (float Ok, bool Prompt, string? Marked) Bar()
        {
            // Reads the bar as the player sees it. The marker is a child of the slot it marks, so
            // its parent's name tells the variant; an inactive marker counts as none.
            var bar = Scenes.Find("Select_Bar")!.Branch().ToList();
            var marker = bar.Find(node => node.Parent?.Name.StartsWith("Slot_", StringComparison.Ordinal) == true
                && !node.Name.EndsWith("_2", StringComparison.Ordinal));
            return (bar.Single(node => node.Name == "Ok").Opacity, bar.Single(node => node.Name == "Pill").ActiveSelf,
                marker is { ActiveSelf: true } ? marker.Parent!.Name : null);
        }
        room.Bot.OpenChoice(2);
        Assert.Equal((0.45f, true, null), Bar());

        room.Bot.Preview(1);
        Assert.Equal((1f, false, "Slot_B"), Bar());
        room.Bot.Preview(2);
        Assert.Equal("Slot_C", Bar().Marked);
        room.Game.Tap(RoomTags.Cancel);
        room.Bot.Settle();

        // A prop that is already placed has a variant, so the bar opens with that one marked while
        // Ok is still dim.
        room.TapPlaced(0);
        room.Bot.AwaitChoiceBar();
        // Slots are lettered from A, so variant 0 is Slot_A and variant 2 is Slot_C.
        var placed = (0.45f, true, "Slot_" + (char)('A' + room.Saved.selectedObjNum[0]));
        Assert.Equal(placed, Bar());
        Assert.Null(Scenes.FindWithTag(RoomTags.AddButton));

        // Ok does nothing until a variant is tried, even for a prop that has one, and a pointer that only passes over
        // a card or Ok neither tries nor confirms.
        room.Game.Tap(RoomTags.Ok);
        Assert.Equal(placed, Bar());
        foreach (var name in new[] { "Slot_C", "Ok" })
        {
            room.Game.World.Input.Move(room.Game.ScreenPointOf(Scenes.Find(name)!));
            room.Game.Run(0.2f);
        }
        Assert.Equal((RoomPhase.Choosing, placed), (room.Frame.act_phase, Bar()));
    }

    [Theory]
    [InlineData(TestRoom.AssetRoom)]
    [InlineData(TestRoom.SeparateRoom)]
    public void Cancel_restores_the_slot_and_leaves_no_price_for_a_later_free_change(int number)
    {
        using var room = new TestRoom(number, placed: 2);
        var (before, gold) = (room.Showing(2), room.Game.Core.Gold);
        room.Bot.OpenChoice(2);
        room.Bot.Preview(1);
        room.Game.Tap(RoomTags.Cancel);
        room.Bot.Settle();
        Assert.Equal(before, room.Showing(2));

        // Changing a placed prop is free. If the price or bonus of the cancelled purchase were
        // still pending, it would be settled here and alter the gems or the gold.
        room.TapPlaced(0);
        room.Bot.AwaitChoiceBar();
        room.Bot.Choose(2);

        Assert.Equal((RoomPhase.Idle, 100, gold), (room.Frame.act_phase, room.Game.Core.Gem, room.Game.Core.Gold));
        // Slot 0 took the new variant, slot 1 kept its own, and -1 shows that the cancelled slot 2
        // has none on record.
        Assert.Equal([2, 0, -1], room.Saved.selectedObjNum[..3]);
    }

    [Theory]
    [InlineData(TestRoom.AssetRoom)]
    [InlineData(TestRoom.SeparateRoom)]
    public void A_tap_picks_the_prop_in_front_and_a_cancelled_change_puts_its_variant_back(int number)
    {
        using var room = new TestRoom(number, placed: 10);
        // Comes back to slot 0 at the end, to show that a prop can be chosen again after all the
        // others have been tried and cancelled.
        foreach (var slot in Enumerable.Range(0, 10).Concat([0]))
        {
            room.TapPlaced(slot);
            room.Bot.AwaitChoiceBar();
            room.Bot.Preview(1);
            // All props start with variant 0, so "1" can only come from the preview, and "0" after
            // the cancel only from putting it back.
            Assert.Equal("1", room.Showing(slot));
            room.Game.Tap(RoomTags.Cancel);
            room.Game.Run(0.5f);
            Assert.Equal("0", room.Showing(slot));
        }
    }

    [Fact]
    public void A_missed_drop_returns_the_icon_for_another_try_and_a_tap_elsewhere_puts_it_down()
    {
        using var room = new TestRoom();
        room.Bot.PickUp(1);
        var start = room.PointOf(RoomTags.Icon);

        // A drag within one frame, released far from the circle. The icon has to be back within 30
        // units of where it was, still picked up.
        room.Game.Drag(start, Corner, frames: 1);
        Assert.InRange(Vector2.Distance(start, room.PointOf(RoomTags.Icon)), 0, 30);
        room.Game.Tap(Corner);
        // Two offers mean that the prop put down was neither placed nor lost.
        Assert.Equal((RoomPhase.Idle, 2), (room.Frame.act_phase, room.Offered.Count()));

        // Put down, the prop no longer keeps the placed one from being tapped for a change.
        room.Bot.Settle();
        room.TapPlaced(0);
        room.Bot.AwaitChoiceBar();
        room.Game.Tap(RoomTags.Cancel);
        room.Bot.Settle();
        room.Bot.PickUp(1);
        room.Game.Drag(start, Corner);
        // The miss just before must not spoil the second try with the same icon.
        room.Bot.DragToCircle();
        // Once the prop is on its circle the choice takes over, so the add buttons and all the
        // helpers of the drag have to be gone.
        Assert.Empty(room.Offered);
        room.Bot.AwaitChoiceBar();
        Assert.All([RoomTags.Icon, RoomTags.PriceLabel, RoomTags.Circle, RoomTags.Arrow],
            tag => Assert.Null(Scenes.FindWithTag(tag)));
    }

    [Fact]
    public void A_slow_click_on_an_add_button_keeps_the_prop_picked_up()
    {
        using var room = new TestRoom();
        var button = room.PointOf(RoomTags.AddButton);

        // Press and release at the same point, 40 frames apart. The press picks the prop up, and
        // the late release must not be taken for a tap elsewhere, which would put it down.
        room.Game.Drag(button, button, frames: 40);

        Assert.Equal(RoomPhase.PickedUp, room.Frame.act_phase);
    }

    [Fact]
    public void Too_few_gems_point_at_Play_and_do_not_leave_the_next_icon_counted_as_on_its_circle()
    {
        using var room = new TestRoom(gems: 1);
        room.Bot.PickUp(1);
        room.Bot.DragToCircle();
        room.Game.Run(0.5f);
        Assert.True(room.Frame.messagePopupOn);
        // Only the horizontal position is compared, as the arrow stands in line with the button
        // and not on it.
        Assert.Equal(Scenes.Find("Icn_Play")!.Position.X, Scenes.Find("TutorialArrow")!.Position.X);

        // The tap lands on an add button but only closes the message: the room is free afterwards,
        // with no prop picked up.
        room.Game.Tap(room.PointOf(RoomTags.AddButton));
        Assert.True(room.Bot.IsFree);

        // Sooner, a press on the same spot would be the second click of a double-click through the closed message.
        room.Game.Run(0.4f);
        // Now there are enough gems, so only a wrongly remembered hit on the circle could carry
        // the next icon on to the choice.
        room.Game.Core.ProcessMoney(MoneyType.Gem, 9, with_save: false);
        room.Bot.PickUp(1);
        room.Game.Drag(room.PointOf(RoomTags.Icon), Corner);
        room.Game.Run(1);
        // The icon was dropped in the corner, so the room still waits for it to be dragged.
        Assert.Equal(RoomPhase.Dragging, room.Frame.act_phase);
    }

    /// <summary>
    /// Each of the last four rows breaks one condition: a product without an icon, an amount of 0,
    /// an inactive entry, and a type other than 9.
    /// </summary>
    [Theory]
    [InlineData(true, 9, RewardCode.Gold, 50, 2)]
    [InlineData(true, 9, RewardCode.Hammer3, 1, 9)]
    [InlineData(true, 9, RewardCode.RemoveAds, 1, SaveData.None)]
    [InlineData(true, 9, RewardCode.Gold, 0, SaveData.None)]
    [InlineData(false, 9, RewardCode.Gold, 50, SaveData.None)]
    [InlineData(true, 1, RewardCode.Gold, 50, SaveData.None)]
    public void A_bonus_shows_the_icon_of_its_first_product_only_when_it_is_an_active_prop_bonus(
        bool active, int type, int code, int amount, int icon)
    {
        using var game = GameSession.Ready();
        // The second product is a valid one in every row, so a None also proves that it does not
        // step in for the first.
        var bonus = new GDEShopData("bonus")
        {
            active = active, type = type, product_item1_type = code, product_item1_value = amount,
            product_item2_type = RewardCode.Heart, product_item2_value = 1,
        };

        Assert.Equal(icon, PropBonus.IconOf(bonus));
    }

    /// <summary>
    /// Points are x and y in turn. In the second row, buttons at 40 and 0 move to 63 and -23: they
    /// are now 86 apart and their middle is still 20. In the fourth a height of 300 is brought down
    /// to 216. A lone button near the lower right corner moves from 450 to 359, but with a second
    /// one present it stays.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, -40, 0, 40, 0 }, new float[] { 0, 0, -86, 0, 86, 0 })]
    [InlineData(new float[] { 40, 0, 0, 0 }, new float[] { 63, 0, -23, 0 })]
    [InlineData(new float[] { 0, 0, 0, 30, 0, -30 }, new float[] { 0, 0, -65, 30, 65, -30 })]
    [InlineData(new float[] { 0, 300, 450, -210 }, new float[] { 0, 216, 450, -210 })]
    [InlineData(new float[] { 450, -210 }, new float[] { 359, -210 })]
    [InlineData(new float[] { 300, -300, 450, -250 }, new float[] { 294, -216, 456, -216 })]
    public void Add_buttons_of_separate_props_keep_off_each_other_the_edges_and_a_lone_one_the_corner(
        float[] wanted, float[] given)
    {
        // Builds only the fields that the arrangement needs, one slot for each point, so no game
        // has to run.
        var state = new SaveData
        {
            outgm_obj = [.. wanted.Chunk(2)
                .Select(point => new SaveData.outgame_obj_info { pos_x = { [0] = point[0] }, pos_y = { [0] = point[1] } })],
            outgm_info = { groupLimit = [3, 3, 3], gameUIscale = LayoutSpace.ClassicScale },
        };
        var offers = new PropOffers(state);

        Assert.Equal(given.Chunk(2).Select(point => new Vector2(point)), offers.Arrange().Select(offers.PositionOf));
    }

    /// <summary>
    /// The number tells the effect: 0 is none, 1 the bounce and 2 the reveal that slot 1 gets. It
    /// is read right after the preview, with no further time run.
    /// </summary>
    [Theory]
    [InlineData(TestRoom.AssetRoom, 0, 0)]
    [InlineData(TestRoom.AssetRoom, 1, 0)]
    [InlineData(TestRoom.SeparateRoom, 0, 1)]
    [InlineData(TestRoom.SeparateRoom, 1, 2)]
    public void Only_a_room_of_separate_props_bounces_or_reveals_a_variant_on_trial(int number, int slot, float effect)
    {
        using var room = new TestRoom(number, placed: 0);
        room.Bot.OpenChoice(slot);

        room.Bot.Preview(1);

        Assert.Equal(effect, room.Frame.View.VariantIn(slot)!.boundTimer);
    }

    /// <summary>
    /// Slot 1 gives 1 here and 2 when a variant is tried on it: tapping bounces it like any other
    /// prop.
    /// </summary>
    [Theory]
    [InlineData(TestRoom.AssetRoom, 0, 0)]
    [InlineData(TestRoom.SeparateRoom, 0, 1)]
    [InlineData(TestRoom.SeparateRoom, 1, 1)]
    public void Only_a_room_of_separate_props_bounces_a_tapped_prop_a_wall_as_well(int number, int slot, float bounce)
    {
        using var room = new TestRoom(number, placed: 2);

        room.TapPlaced(slot);

        Assert.Equal(bounce, room.Frame.View.VariantIn(slot)!.boundTimer);
    }

    [Theory]
    [InlineData(TestRoom.AssetRoom, false)]
    [InlineData(TestRoom.SeparateRoom, true)]
    public void Only_a_room_of_separate_props_replays_its_props_with_their_effects(int number, bool effects)
    {
        using var room = new TestRoom(number, placed: 10);
        room.Game.EnterScene(ManorScenes.Finish);
        var seen = false;

        // Looks every twentieth of a second for three seconds, since an effect that runs only
        // briefly could be missed by a single look at the end.
        for (var step = 0; step < 60; step++)
        {
            room.Game.Run(0.05f);
            seen |= Scenes.FindAll<ObjectCtrl>().Any(prop => prop.boundTimer > 0);
        }

        Assert.Equal(effects, seen);
    }

    [Fact]
    public void The_heart_counter_opens_its_shop_and_leaves_the_tap_to_the_prop_beneath()
    {
        // With no hearts and an hour until the next, the counter is one that opens the shop when
        // tapped.
        using var room = new TestRoom(placed: 2, save: save => (save.Heart, save.NextHeartTime) = (0, Time.Now.AddHours(1)));
        var heart = room.Game.ScreenPointOf(Scenes.Find("Icn_Heart")!);

        room.Bot.Settle();

        // The lower edge of the counter, over the walls.
        room.Game.Tap(heart - new Vector2(0, 30));
        Assert.True(UIManager.Instance.IsOpenHeartShop());
        // The shop has to be closed first; the choice bar then comes up from the same tap, without
        // another.
        Scenes.Find<GuiShopHeart>()!.HidePanel();
        room.Bot.AwaitChoiceBar();

        // The tap reached slot 1, the prop behind the counter's lower edge.
        Assert.Equal(1, SaveData.Instance.outgm_info.ObjectDirectNow);
    }

    [Fact]
    public void The_celebration_clears_out_the_old_separate_props_at_its_first_step()
    {
        using var room = new TestRoom(TestRoom.SeparateRoom, placed: 10);
        room.Game.EnterScene(ManorScenes.Finish);
        // Still there on arrival, so the empty slot below is the work of the celebration and not
        // of loading the scene.
        Assert.Equal("old", room.Showing(9));

        room.Game.Run(0.4f);

        Assert.Equal("", room.Showing(9));
    }

    [Fact]
    public void A_record_from_the_cloud_replaces_the_cached_placements_whoever_asked_for_it()
    {
        using var room = new TestRoom(placed: 1);
        var core = room.Game.Core;
        // Resets the save record in memory, in place of one fetched with nothing placed. The
        // cached placements still hold one prop until the reload takes the record over.
        core.init_sv_save();

        // The caller passes its own way to go on, here to the carousel and not to the lobby, and
        // the cache must be renewed all the same.
        core.StartRoutine(core.ReloadLobbySceneProcess(() => Scenes.Load(ManorScenes.Carousel)));
        room.Game.RunUntil(() => Scenes.Active.Name == ManorScenes.Carousel);
        room.Game.Run(0.1f);

        Assert.Equal(0, SaveData.Instance.outgm_data[0].locatedObjCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_last_prop_leads_through_the_ending_to_rewards_that_are_saved_and_on_to_the_carousel(int number)
    {
        using var room = new TestRoom(number, placed: 9);
        room.Bot.OpenChoice(9);
        room.Bot.Choose(1);
        room.Bot.CarryOnUntil(() => room.Frame.endingOn);
        // Taken once the ending has begun and before the reward, so the difference found later is
        // the reward alone.
        var gold = room.Game.Core.Gold;

        room.Bot.CarryOnUntil(() => Scenes.Find<FinishFrame>() is { mapclearbonus_windowOn: true });

        Assert.Equal("1", room.Showing(9));
        // The amount comes from the first row for each of the three rooms, so it holds only while
        // their rows give the same gold.
        Assert.Equal(gold + RoomTables.RoomRows(GameApp.Assets)[0].Int("clear_item1_value"), room.Game.ReadSave().Gold);
        room.Bot.CarryOnUntil(() => Scenes.Active.Name == ManorScenes.Carousel);
        // The next room is in front afterwards, but room 7 is the last and stays selected itself.
        Assert.Equal(Math.Min(number + 1, 7), Scenes.Find<SelectFrame>()!.selectedScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_room_left_during_its_ending_is_celebrated_and_paid_on_the_next_visit_and_only_then(bool crash)
    {
        using var room = new TestRoom(placed: 9);
        room.Bot.OpenChoice(9);
        room.Bot.Choose(1);
        // Leaves while the ending is still running, before the reward has been paid; the expected
        // total below therefore includes it.
        room.Bot.CarryOnUntil(() => room.Frame.endingOn);
        var gold = room.Game.Core.Gold + RoomTables.RoomRows(GameApp.Assets)[0].Int("clear_item1_value");

        using var second = room.Game.Restart(crash);
        var bot = second.EnterRoom(TestRoom.AssetRoom);
        // The unfinished ending was saved, so entering the room takes it up again, after a crash
        // as after a normal exit.
        Assert.True(bot.Room!.endingOn);
        bot.CarryOnUntil(() => Scenes.Find<FinishFrame>() is { mapclearbonus_windowOn: true });
        Assert.Equal(gold, second.ReadSave().Gold);

        using var third = second.Restart(crash);
        bot = third.EnterRoom(TestRoom.AssetRoom);
        // Gives a wrongly repeated ending three seconds to start. The room must stay on screen and
        // the gold stay the same, which shows that the reward is paid once.
        third.Run(3);
        Assert.Equal((false, ManorScenes.Room, gold), (bot.Room!.endingOn, Scenes.Active.Name, third.ReadSave().Gold));
    }
}
