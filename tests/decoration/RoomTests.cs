using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Board;
using Sunvarrow.Decoration;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Decoration;

public class RoomTests
{
    [Fact]
    public void A_room_takes_no_taps_under_a_shop_that_it_did_not_open_itself()
    {
        using var room = new TestRoom();
        UIManager.Instance.ShowShop();
        room.Game.Run(0.6f);

        room.Game.Tap(room.PointOf(RoomTags.AddButton));

        Assert.Equal(RoomPhase.Idle, room.Frame.act_phase);
    }

    [Fact]
    public void The_bars_slide_away_for_a_pick_up_no_further_when_asked_twice_and_back_to_where_they_were()
    {
        using var room = new TestRoom();
        var bars = new[] { RoomTags.TopBar, RoomTags.BottomBar }.Select(tag => Scenes.FindWithTag(tag)!).ToList();
        var rest = bars.Select(bar => bar.LocalPosition.Y).ToList();

        room.Game.Tap(room.PointOf(RoomTags.AddButton));
        room.Game.Run(0.5f);
        room.Frame.UIMoveUpDown(false);
        room.Game.Run(0.5f);
        Assert.Equal([rest[0] + 120, rest[1] - 120], bars.Select(bar => bar.LocalPosition.Y));

        room.Game.Tap(new Vector2(30, 400));
        room.Game.Run(0.5f);
        Assert.Equal(RoomPhase.Idle, room.Frame.act_phase);
        Assert.Equal(rest, bars.Select(bar => bar.LocalPosition.Y));
    }

    [Theory]
    [InlineData(1, -180)]
    [InlineData(-1, 180)]
    public void The_camera_scrolls_past_the_screen_edge_for_a_slot_and_home_again_only_after_it_went(int dir, float away)
    {
        using var room = new TestRoom();
        var camera = Camera.Main!.Object;
        var scroller = camera.Require<CameraUpDown>();

        scroller.moveDown();
        room.Game.Run(0.2f);
        Assert.Equal((0f, false), (camera.LocalPosition.Y, scroller.cameffectOn));

        scroller.moveUp(dir);
        room.Game.Run(0.5f);
        Assert.Equal((away, false), (camera.LocalPosition.Y, scroller.cameffectOn));

        scroller.moveDown();
        room.Game.Run(0.5f);
        Assert.Equal((0f, false), (camera.LocalPosition.Y, scroller.cameffectOn));
    }

    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(2400, 1080, 1)]
    [InlineData(1440, 1080, 1)]
    [InlineData(1280, 720, 0.667f)]
    [InlineData(2560, 1600, 1.333f)]
    public void The_interface_scale_fits_the_screen_without_growing_past_either_side(float width, float height, float scale) =>
        Assert.Equal(scale, SaveData.UiScaleFor(new Vector2(width, height)), 0.001f);

    [Fact]
    public void No_more_than_twenty_effects_play_at_once_and_a_slot_frees_when_its_effect_ends()
    {
        using var room = new TestRoom();
        var pool = new EffectPool();
        var sparkle = new Template("Spark", () => new SceneObject().Tagged("Spark"));
        int Playing() => Scenes.FindAllWithTag("Spark").Count;

        for (var i = 0; i < 21; i++)
            pool.Start(sparkle, Vector2.Zero, seconds: i == 0 ? 0.5f : 2);
        Assert.Equal(EffectPool.max_effects, Playing());

        room.Game.Run(0.6f);
        pool.Start(sparkle, Vector2.Zero, seconds: 2);
        pool.Start(sparkle, Vector2.Zero, seconds: 2);
        Assert.Equal(EffectPool.max_effects, Playing());
    }

    static string TextOf(string label) => Scenes.Find(label)!.Require<Label>().Text;

    static void OpenOptions(TestRoom room)
    {
        room.Game.Tap("Icn_Option");
        room.Game.Run(0.6f);
    }

    [Fact]
    public void Play_notes_the_cheapest_prop_and_the_way_back_from_a_stage_ends_in_the_same_room()
    {
        using var room = new TestRoom(TestRoom.SeparateRoom, placed: 2);

        room.Game.Tap("Icn_Play");
        room.Game.Run(0.5f);
        Assert.Equal(room.PriceOf(2), SaveData.Instance.minPrice);

        room.Game.EnterScene(SceneNames.Continue);
        room.Game.RunUntilScene(ManorScenes.Room, 1);
        Assert.Equal("0", room.Showing(1));
    }

    [Fact]
    public void The_heart_counter_shows_the_count_then_the_countdown_and_the_count_again_when_that_ends()
    {
        using var room = new TestRoom(save: save => save.Heart = 5);
        Assert.Equal("Full", TextOf("txtHeart"));
        room.Game.Core.ProcessMoney(MoneyType.Heart, -2, with_save: false);
        room.Game.Step();
        Assert.Equal("3", TextOf("txtHeart"));

        room.Game.Core.StartHeartEvent(30);
        room.Game.Run(1.2f);
        Assert.StartsWith("29m5", TextOf("txtHeart"));

        room.Game.Core.ClearHeartEvent();
        room.Game.Step();
        Assert.Matches(@"^(\d|Full)$", TextOf("txtHeart"));
        Assert.Equal(["1d1h", "2h5m", "0s"],
            new[] { 1500, 125, -1 }.Select(left => RoomBars.CountdownText(TimeSpan.FromMinutes(left))));
    }

    [Fact]
    public void The_options_keep_the_room_from_taps_and_save_their_switches()
    {
        using var room = new TestRoom();
        OpenOptions(room);

        room.Game.Tap("Icn_Play");
        room.Game.Tap("btn_optionBGM");
        room.Game.Run(0.5f);
        Assert.Equal((true, false, false),
            (room.Game.ReadSave().BgmMuted, Audio.EffectsMuted, UIManager.Instance.IsOpenLevelInfo()));

        room.Game.Tap("Icn_Exit");
        Assert.False(room.Frame.Options.optionOn);
    }

    [Fact]
    public void A_player_who_left_the_options_open_can_still_close_them_and_start_a_stage()
    {
        using var room = new TestRoom();
        OpenOptions(room);

        new Traveller(room.Game, seed: 1).ReachAStage();

        Assert.Equal(InGameStateType.InProgress, GameManager.Existing?.InGameState);
    }

    [Fact]
    public void A_cloud_save_from_a_room_signs_in_and_saves_and_a_load_ends_on_the_carousel_with_its_placements()
    {
        using var room = new TestRoom();
        OpenOptions(room);
        room.Game.Tap("Btn_CloudSave");
        room.Game.RunUntil(() => UIManager.Instance.FloatingMessage == Localization.Get("Lobby/option_save_success_msg"));
        Assert.False(room.Frame.Options.optionOn);
        room.Bot.PlaceAffordableProp();

        OpenOptions(room);
        room.Game.Tap("Btn_CloudLoad");
        room.Game.Run(2);
        room.Game.Tap("ModalYes");
        room.Game.RunUntilScene(ManorScenes.Carousel);

        Assert.Equal(1, SaveData.Instance.outgm_data[0].locatedObjCount);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(30)]
    public void In_the_tutorial_a_drag_of_the_icon_that_ends_the_line_before_it_places_the_prop(int frames)
    {
        using var game = GameSession.Ready(save: save => save.Returning(gems: 100));
        var bot = game.EnterRoom(0);
        bot.CarryOnUntil(() => bot.Room is { act_phase: RoomPhase.AwaitingTap } && Scenes.FindWithTag(RoomTags.Icon) != null);

        game.Drag(game.ScreenPointOf(Scenes.FindWithTag(RoomTags.Icon)!), game.ScreenPointOf(Scenes.FindWithTag(RoomTags.Circle)!),
            frames);
        game.RunUntil(() => bot.Room!.act_phase is RoomPhase.Dropped or RoomPhase.OpenChoice or RoomPhase.TutorialChoosing, 3);
    }

    [Fact]
    public void A_tutorial_that_cannot_be_paid_for_gives_the_room_back()
    {
        using var game = GameSession.Ready(save: save => save.Returning(gems: 0));

        game.EnterRoom(0).Settle();

        Assert.Equal((0, 0), (game.Core.Gem, SaveData.Instance.outgm_info.groupCount));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    public void No_flurry_of_taps_and_drags_jams_a_room_or_takes_gems_without_a_prop(int number, int seed)
    {
        using var room = new TestRoom(number, gems: 20, placed: 0, story: true);
        var (game, bot) = (room.Game, room.Bot);
        var prices = bot.Room!.csv_cur_map.csv_map_item.Select(prop => prop.price).ToList();
        var chance = new RandomSource(seed);

        for (var move = 0; move < 1500; move++)
        {
            if (chance.Range(0, 2) == 0)
                game.Tap(Somewhere());
            else
                game.Drag(Somewhere(), Somewhere(), chance.Range(1, 8));
            game.Step(chance.Range(0, 12));
        }
        bot.Settle();

        var spent = SaveData.Instance.outgm_obj.Index().Where(slot => slot.Item.objectLocated).Sum(slot => prices[slot.Index]);
        Assert.Equal((20 - spent, true), (game.ReadSave().Gem, spent > 0));
        Assert.Equal(Vector2.Zero, Camera.Main!.Object.Position);

        Vector2 Somewhere() =>
            Scenes.FindAll<Collider>().FindAll(region => region.Object.GetInParents<LayoutControl>() is not (null or ObjectCtrl))
                is [_, ..] controls && chance.Range(0, 3) > 0
                ? game.ScreenPointOf(controls[chance.Range(0, controls.Count)].Object)
                : new Vector2(chance.Range(0, 1500), chance.Range(0, 900));
    }
}
