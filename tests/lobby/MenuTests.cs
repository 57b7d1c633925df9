/*
 * Checks the lobby's menus: start button, money bar, toasts, the animal centre behind the "paw"
 * button, and the details popup. Each test opens a lobby with a chosen number of cleared stages,
 * works the menus by taps, keys or direct calls, and reads back the visible texts and the active
 * scene objects. Some change settings or stage rows first, and this has to happen before the menu
 * that reads them is opened.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Data;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;
using static Sunvarrow.Tests.Lobby.TestLobby;

namespace Sunvarrow.Tests.Lobby;

public class MenuTests
{
    /// <summary>
    /// With 300 stages cleared there is no next one, so the button floats a message instead of
    /// opening the level panel.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(300, false)]
    public void The_start_button_offers_the_next_stage_while_there_is_one(int cleared, bool offers)
    {
        using var game = Open(cleared);

        game.Tap("StartButton");

        Assert.Equal(offers, UIManager.Instance.IsOpenLevelInfo());
        Assert.Equal(offers ? null : Localization.Get("Lobby/puzzle_complete_system"), UIManager.Instance.FloatingMessage);
    }

    [Fact]
    public void The_money_bar_follows_hearts_and_gold()
    {
        using var game = Open(cleared: 0);
        Assert.Equal(["5", Localization.Get("Lobby/heart_full")], TextsOf("Hearts"));

        // Taking all five hearts starts the refill clock, and 234 gold brings the total to 1,234.
        game.Core.ProcessMoney(MoneyType.Heart, -5, with_save: false);
        game.Core.ProcessMoney(MoneyType.Gold, 234, with_save: false);
        game.Run(5.2f);
        Assert.Equal(["1,234"], TextsOf("Gold"));
        // The heart count is 0, and after some five seconds the countdown must have dropped just
        // below 19:56. The range leaves room for rounding.
        Assert.Matches("^0 19:5[0-5]$", string.Join(' ', TextsOf("Hearts")));
        Assert.NotNull(Scenes.Find("HeartShop"));

        // Two steps use up a little of the 91 minutes, and only whole minutes are shown, so the
        // text reads 1 hour 30. While hearts are unlimited the heart shop is gone.
        game.Core.StartHeartEvent(91);
        game.Step(2);
        Assert.Equal([$"1{Localization.Get("Common/hours")}30{Localization.Get("Common/minutes")}"], TextsOf("Hearts"));
        Assert.Null(Scenes.Find("HeartShop"));
    }

    [Fact]
    public void A_new_toast_replaces_the_last_and_gets_its_full_time()
    {
        using var game = Open(cleared: 0);
        Menus.ShowToastMessage("first");
        game.Run(3);
        Menus.ShowToastMessage("second");
        // The second toast is shown at 3 seconds and is still there at 6.9, then gone at 7.1, so
        // it lasts about four seconds from its own start. A timer left over from the first would
        // have ended it at about 4.
        game.Run(3.9f);
        Assert.Equal(["second"], TextsOf("Toast"));
        game.Run(0.2f);
        Assert.Empty(TextsOf("Toast"));
    }

    [Fact]
    public void A_finished_book_pays_once()
    {
        using var game = Open(cleared: 300);
        var (book, gold) = (DataManager.Instance.GetBookData("book_0001")!, game.Core.Gold);
        game.Tap("paw");
        game.Run(0.5f);
        var entry = Scenes.Find<LobbyPryvelCenter>()!.Object.GetInChildren<PryvelAnimalEntry>()!.Object;

        game.Tap(entry.Find("Box/RewardOn")!);
        game.Run(0.5f);
        game.Tap("Claim");
        game.Step(2);
        // A second claim made directly on the core, past the interface, must neither pay again nor
        // add to the history.
        game.Core.ClaimBookReward(book.Key);

        Assert.Equal([book.Key], game.ReadSave().BookRewardHistory);
        Assert.Equal(gold + book.Rewards.Where(reward => reward.RewardType == RewardCode.Gold).Sum(reward => reward.Count),
            game.Core.Gold);
        // Of the looks in the box only the check mark may be active, so the claimable look is gone
        // as well.
        Assert.Equal(["RewardCheck"], entry.Find("Box")!.Children.Where(look => look.ActiveSelf).Select(look => look.Name));
    }

    [Fact]
    public void Every_animal_stage_has_a_slot_in_its_book_and_in_its_chapter()
    {
        using var game = Open(cleared: 0);
        // Counts the active slots anywhere below the owner, so spare inactive ones do not matter.
        static int SlotsOf(Component owner) =>
            owner.Object.Branch().Count(node => node is { Name: "AnimalSlot", ActiveSelf: true });

        var chapters = DataTableStore.Current.GetAll<GDEChapterData>().Where(chapter => chapter.sequence > 0).ToList();
        Assert.Equal(chapters.SelectMany(AnimalStage.Of).Count(), SlotsOf(Scenes.Find<LobbyPryvelCenter>()!));
        // The main menu shows one chapter at a time and is refreshed from any stage in it; here
        // the first stage is used.
        foreach (var chapter in chapters)
        {
            Menus.UpdateMainMenuGoalAnimals(chapter.start);
            Assert.Equal(AnimalStage.Of(chapter).Count(), SlotsOf(Menus.CtrlMainMenu!));
        }
    }

    [Fact]
    public void A_timed_reward_slot_without_an_unlock_stage_is_passed_over()
    {
        using var game = Open(cleared: 10);
        // The zero is skipped and the later values move up: 10 takes the first slot, already
        // reached with ten stages cleared, and 30 takes the second, still locked. The third slot
        // is left with no active look, which reads as null.
        game.Core.SettingsData.animal_reward_open_level = [0, 10, 30];

        game.Tap("paw");

        Assert.Equal(["Deactivated", "Locked", null],
            Scenes.Find<LobbyPryvelCenter>()!.Object.GetAllInChildren<AnimalTimeRewardEntry>()
            .Select(slot => slot.Object.Children.SingleOrDefault(look => look.ActiveSelf)?.Name));
        Assert.Equal(["30"], TextsOf("Locked"));
    }

    /// <summary>
    /// The fox waits at stages 3, 4 and 5, and the details are opened for stage 4, so two reports
    /// are listed and that of stage 5 is left out. With 2 cleared both are hidden, with 3 the first
    /// is readable, and with 9 both are. The clip changes to idle2 only once stage 4 itself is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(2, "Lobby/pryvel_center_report_hidden", "Lobby/pryvel_center_report_hidden_current", "idle1")]
    [InlineData(3, "Animal/an_fox_2_report_1", "Lobby/pryvel_center_report_hidden_current", "idle1")]
    [InlineData(9, "Animal/an_fox_2_report_1", "Animal/an_fox_2_report_2", "idle2")]
    public void Details_show_the_reports_up_to_their_stage_as_far_as_they_are_earned(
        int cleared, string first, string second, string clip)
    {
        // The rows are written in the callback given to Open, so that the lobby is built with
        // them.
        using var game = Open(cleared, _ =>
        {
            for (var stage = 3; stage <= 5; stage++)
                DataTableStore.Current.Put<GDEStageData>(GDEStageData.KeyOf(stage), """{ "reward_animal": "an_fox_2" }""");
        });

        Menus.ShowAnimalDetailInfo("an_fox_2", 4);

        var popup = Scenes.Find<LobbyAnimalDetailInfo>()!.Object;
        // Report lines are told from the popup's other texts by their leading dash.
        Assert.Equal(["- " + Localization.Get(first), "- " + Localization.Get(second)],
            TextsOf(popup.Name).Where(text => text.StartsWith('-')));
        // Single also requires that just one figure in the popup is active.
        Assert.Equal(clip, popup.GetAllInChildren<Skeleton>().Single(figure => figure.IsActiveAndEnabled).CurrentClip);
    }

    [Fact]
    public void The_back_key_closes_the_details_first_and_an_unknown_animal_does_not_reopen_them()
    {
        using var game = Open(cleared: 0);
        var details = Scenes.Find<LobbyAnimalDetailInfo>()!;
        game.Tap("paw");
        Menus.ShowAnimalDetailInfo("an_fox_1", 4);

        game.PressKey(Key.Back);
        // No such animal exists, so the popup stays closed and the menu beneath it stays open.
        Menus.ShowAnimalDetailInfo("an_dodo_1", 4);
        Assert.Equal((false, true), (details.IsOpenPanel, Menus.IsOpenLobbyMenu()));

        game.PressKey(Key.Back);
        // The first of these two presses closes the menu. With nothing left to close, the second
        // brings up a modal dialogue.
        game.PressKey(Key.Back);
        Assert.Equal((false, true), (Menus.IsOpenLobbyMenu(), UIManager.Instance.IsOpendModalDialogue()));
    }
}
