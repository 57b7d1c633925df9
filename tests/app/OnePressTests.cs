using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Desktop;
using Sunvarrow.Board;
using Sunvarrow.Decoration;
using Sunvarrow.StageUi;
using Sunvarrow.Tests.Decoration;
using Sunvarrow.Tests.Shops;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.App;

/// <summary>
/// A press acts once, on what lies under it: also when the window hands a click over twice at once, as SDL under X11
/// did in play. A player's quick second press is a press of its own and acts too.
/// </summary>
public sealed class OnePressTests
{
    /// <summary>Milliseconds between the two presses of the window's echo of one click.</summary>
    const double Echo = 0.173;

    static UIManager Ui => UIManager.Instance;

    public static TheoryData<bool> Clicks => [false, true];

    /// <summary>A click as the window gives it, in one frame; echoed, the same again 0.1 ms after its release.</summary>
    static void Click(Pilot game, Vector2 point, bool echoed)
    {
        if (echoed)
            Twice(game, point, Echo);
        else
            Presses(game, point, (true, 0), (false, 0.073));
        game.Step(4);
    }

    /// <summary>Two clicks at one spot whose presses lie this many milliseconds apart, each held for a while.</summary>
    static void Twice(Pilot game, Vector2 point, double apartMs) =>
        Presses(game, point, (true, 0), (false, apartMs * 0.42), (true, apartMs), (false, apartMs * 1.42));

    /// <summary>
    /// Presses and releases of the mouse at their times in milliseconds, through the desktop's filter as the window
    /// hands them over: each waits for the frame it falls in.
    /// </summary>
    static void Presses(Pilot game, Vector2 point, params (bool Down, double Ms)[] events)
    {
        var echo = new ClickEcho();
        var (start, frame) = (8_000_000_000UL, 0);
        foreach (var (down, ms) in events)
        {
            for (; frame < (int)(ms / 1000 * Clock.FramesPerSecond); frame++)
                game.Step();
            if (!echo.IsReal(down, start + (ulong)(ms * 1e6), point))
                continue;
            if (down)
                game.World.Input.Press(point);
            else
                game.World.Input.Release(point);
        }
    }

    /// <summary>A press held for some frames, or let go in the frame it began.</summary>
    static void Hold(Pilot game, string target, int frames)
    {
        var point = game.ScreenPointOf(Scenes.Find(target)!);
        game.World.Input.Press(point);
        game.Step(frames);
        game.World.Input.Release(point);
        game.Step(2);
    }

    /// <summary>A point over both, which must overlap.</summary>
    static Vector2 Over(string front, string beneath)
    {
        var shared = Scenes.Find(front)!.Rect.WorldBounds.Intersect(Scenes.Find(beneath)!.Rect.WorldBounds);
        Assert.True(shared.Size is { X: > 0, Y: > 0 }, $"{front} does not lie over {beneath}");
        return shared.Center;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Echo)]
    [InlineData(60)]
    [InlineData(150)]
    [InlineData(250)]
    public void Collecting_the_advertisement_of_the_weekly_gift_pays_it_doubled(double secondPressMs)
    {
        using var game = GameSession.Ready(save: save => save.Gold = 0);
        game.Open(Ui.ShowWeeklyReward);
        game.Tap("ClaimDoubled");
        game.Run(5.4f);
        var point = Over("AdFinish", "Claim");
        if (secondPressMs == 0)
            Click(game, point, echoed: false);
        else
            Twice(game, point, secondPressMs);
        game.Run(1);
        Assert.Equal((400, 1, false), (game.ReadSave().Gold, game.Core.WeeklyRewardDay, Ui.IsOpenWeeklyReward()));
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Collecting_the_advertisement_of_a_won_stage_stays_on_the_clear_screen(bool doubled)
    {
        const int Stage = 14;
        using var game = StockedPopup(Stage, goals: "red 3");
        game.Tap("InGame/play");
        game.RunUntil(() => !game.Core.OnLoadingProcess && GameManager.Instance.AcceptsInput);
        Assert.Equal(StageOutcome.Won, new StageBot(game, 1).Play());
        game.RunUntil(() => GameManager.Instance.IsResultPaid, 120);
        game.Run(0.5f);
        var (gold, won) = (game.Core.Gold, GameManager.Instance.SuccessResultGold);

        game.Tap("InGame/ad_more_gold");
        game.Run(5.4f);
        Click(game, Over("AdFinish", "InGame/next_stage"), doubled);
        game.Run(1);
        Assert.Equal((gold + (won + 1) / 2, false), (game.Core.Gold, Ui.IsOpenLevelInfo()));
        Assert.NotNull(Scenes.Find("InGame/next_stage"));
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Tapping_away_the_gifts_leaves_the_carousel_where_it_is(bool doubled)
    {
        using var game = GameSession.Ready(save: save => save.firstOpened = true);
        game.EnterScene(ManorScenes.Carousel);
        game.RunUntil(Ui.IsOpenWeeklyReward, 2);
        game.Run(0.6f);
        game.Tap("Claim");
        game.Run(1.6f);
        var scenes = game.World.Scenes.SceneCount;
        Assert.True(Ui.IsOpenShowCommonRewardResult());

        Click(game, Screen.Center, doubled);
        game.Run(2);
        Assert.Equal((false, scenes, ManorScenes.Carousel),
            (Ui.IsOpenShowCommonRewardResult(), game.World.Scenes.SceneCount, Scenes.Active.Name));
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Closing_what_the_shop_gave_leaves_the_props_of_the_room_alone(bool doubled)
    {
        using var room = new TestRoom(placed: 10, save: save => save.Gold = 0);
        room.Frame.shopOn = SaveData.Instance.varnholdShopOn = true;
        room.Game.Open(Ui.ShowShop);
        room.Game.Buy("Shop_Package3_00");
        room.Game.Run(1.5f);
        var ok = room.Game.ScreenPointOf(Scenes.Find<ShowRewardCtrl>()!.Object.Branch().First(node => node.Name == "Close"));
        Assert.True(room.HasPropAt(ok));

        Click(room.Game, ok, doubled);
        room.Game.Run(2);
        Assert.Equal((false, null), (Ui.IsOpenShowRewardResult(), Scenes.Find<SelectBar>()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_booster_and_a_hammer_take_a_click_of_any_length(int frames)
    {
        const int Stage = 30;
        using var game = StockedPopup(Stage, goals: "red 99");
        Hold(game, nameof(InGameItemType.Booster_Bomb), frames);
        Assert.True(Scenes.FindAll<BoosterItemEntry>().Single(slot => slot.ItemType == InGameItemType.Booster_Bomb).IsOn);

        game.Tap("InGame/play");
        game.RunUntil(() => !game.Core.OnLoadingProcess && GameManager.Instance.AcceptsInput);
        Hold(game, nameof(InGameItemType.Play_Hammer1), frames);
        Assert.True(GameManager.Instance.IsActiveItemActivated());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_language_button_opens_the_list_for_a_click_of_any_length(int frames)
    {
        using var game = GameSession.Ready();
        Ui.ShowOption();
        game.Run(0.6f);
        Hold(game, "Lobby/option_language", frames);
        game.Run(0.5f);
        Assert.Equal((true, true), (Scenes.Find("English") != null, Ui.IsOpenOption()));
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void The_weekly_gift_greets_the_first_carousel_after_the_title(bool doubled)
    {
        using var game = GameSession.Ready(save: save => save.firstOpened = true);
        game.EnterScene(SceneNames.Title);
        game.RunUntil(() => Scenes.Find("StartButton") != null, 5);
        game.Run(1);
        Click(game, game.ScreenPointOf(Scenes.Find("StartButton")!), doubled);
        game.RunUntilScene(ManorScenes.Carousel, 5);
        game.Run(1);
        Assert.True(Ui.IsOpenWeeklyReward());
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Saving_to_the_cloud_while_signed_out_signs_in_and_saves_with_one_press(bool doubled)
    {
        using var game = GameSession.Ready(save: save => save.Gold = 1234);
        Ui.ShowOption();
        game.Run(0.6f);
        Click(game, game.ScreenPointOf(Scenes.Find("Lobby/option_save")!), doubled);
        game.RunUntil(() => Ui.FloatingMessage == Localization.Get("Lobby/option_save_success_msg"), 10);
        Assert.True(Ui.IsOpenOption());
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void The_language_button_of_the_room_opens_the_list_and_keeps_the_options(bool doubled)
    {
        using var room = new TestRoom();
        room.Game.Tap("Icn_Option");
        room.Game.Run(0.6f);
        Click(room.Game, room.Game.ScreenPointOf(Scenes.Find("Btn_Language")!), doubled);
        room.Game.Run(0.5f);
        Assert.Equal((true, true), (Scenes.Find("English") != null, room.Frame.Options.optionOn));
    }

    [Theory]
    [InlineData(Echo, true)]
    [InlineData(60, false)]
    [InlineData(120, false)]
    [InlineData(250, false)]
    public void Two_quick_clicks_on_a_booster_choose_it_and_take_it_back(double apartMs, bool chosen)
    {
        using var game = StockedPopup(30, goals: "red 99");
        Twice(game, game.ScreenPointOf(Scenes.Find(nameof(InGameItemType.Booster_Bomb))!), apartMs);
        game.Step(4);
        Assert.Equal(chosen, Scenes.FindAll<BoosterItemEntry>().Single(slot => slot.ItemType == InGameItemType.Booster_Bomb).IsOn);
    }

    [Theory]
    [InlineData(Echo, false)]
    [InlineData(60, true)]
    [InlineData(120, true)]
    [InlineData(250, true)]
    public void A_double_tap_on_the_finished_room_closes_its_bonus_and_leaves_for_the_carousel(double apartMs, bool leaves)
    {
        using var room = new TestRoom(placed: 10);
        room.Game.EnterScene(ManorScenes.Finish);
        room.Game.RunUntil(() => Scenes.Find<FinishFrame>() is { mapclearbonus_windowOn: true }, 10);
        room.Game.Run(0.5f);

        Twice(room.Game, Screen.Center, apartMs);
        room.Game.Run(1);

        Assert.Equal((false, leaves ? ManorScenes.Carousel : ManorScenes.Finish),
            (Scenes.Find<FinishFrame>() is { mapclearbonus_windowOn: true }, Scenes.Active.Name));
    }

    /// <summary>A returning player, stocked with every item, at the popup of the stage after the last one cleared.</summary>
    static GameSession StockedPopup(int stage, string goals)
    {
        var game = GameSession.Ready(StageDrawing.Parse($"moves 30 / goals {goals} / ....... / ....... / ....... / .......")
            .AsStage(stage, new SessionOptions
            {
                Save = save =>
                {
                    save.Returning();
                    save.LastClearedStageId = stage - 1;
                    StageLauncher.StockUp(save);
                },
            }));
        game.EnterRoom(0, skipStory: true).PressPlay();
        game.Run(0.5f);
        return game;
    }
}
