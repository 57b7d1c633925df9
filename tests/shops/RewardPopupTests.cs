using Sunvarrow.Foundation;
using Sunvarrow.Data;
using Sunvarrow.Decoration;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;
using static Sunvarrow.Tests.Shops.ShopSteps;

namespace Sunvarrow.Tests.Shops;

public class RewardPopupTests
{
    static UIManager Ui => UIManager.Instance;

    [Fact]
    public void Good_news_stays_up_for_a_second_and_a_half()
    {
        using var game = GameSession.Ready();
        (Action Show, Func<bool> IsOpen)[] popups =
        [
            (() => Ui.ShowCommonRewardResult([]), Ui.IsOpenShowCommonRewardResult),
            (() => Ui.ShowRewardResult([]), Ui.IsOpenShowRewardResult),
            (Ui.ShowEndstagePopup, Ui.IsOpenEndstagePopup),
        ];
        foreach (var (show, isOpen) in popups)
        {
            show();
            game.Run(1.4f);
            game.Tap(Screen.Center);
            Assert.True(isOpen());
            game.Run(0.1f);
            game.Tap(Screen.Center);
            Assert.False(isOpen());
        }
    }

    [Fact]
    public void Each_popup_words_its_rewards_and_forgets_the_last_ones()
    {
        using var game = GameSession.Ready();
        List<string> sounds = [];
        Audio.SoundPlayed += sounds.Add;
        foreach (var rewards in (List<CommonRewardInfo>[])[[new(3, 1), new(3, 2), new(3, 3), new(3, 4)], [new(91, 1),
            new(11, 3), new(2, 90)]])
        {
            game.Open(() => Ui.ShowCommonRewardResult(rewards));
            game.Open(() => Ui.ShowRewardResult(rewards));
        }

        Assert.Equal("x3 1h30m", Scenes.Find<GuiCommonRewardResult>()!.Object.Amounts());
        Assert.Equal("x3 1h30m", Scenes.Find<ShowRewardCtrl>()!.Object.Amounts());
        Assert.Contains("UI_Popup_Reward", sounds);
    }

    [Fact]
    public void An_unknown_offer_does_not_show_the_last_purchase_again()
    {
        using var game = GameSession.Ready();
        var result = Scenes.Find<GuiShopPurchaseResult>()!.Object;
        for (var time = 0; time < 2; time++)
        {
            game.Open(() => Ui.ShowShopPurchaseResult("shop_gold_001"));
            Assert.Contains("You received: Pocket Money", result.Words());
            Assert.Contains(Localization.Get("Lobby/shop_purchase_success"), result.Words());
            Assert.Equal("1,000", result.Amounts());
            game.Tap(Screen.Center);
        }
        game.Open(() => Ui.ShowShopPurchaseResult());
        Assert.DoesNotContain("You received: Pocket Money", result.Words());
        game.Tap(Screen.Center);

        Ui.ShowShopPurchaseResult("no_such_offer");

        Assert.False(IsOpen<GuiShopPurchaseResult>());
    }

    [Fact]
    public void A_reward_without_an_amount_shows_no_tag_for_one()
    {
        using var game = GameSession.Ready();
        Ui.ClearShopPurchaseResult();
        Ui.AddShopPurchaseResult(new(RewardCode.RemoveAds, 1));
        Ui.AddShopPurchaseResult(new(RewardCode.Gold, 500));

        game.Open(() => Ui.ShowShopPurchaseResult());

        var slots = Scenes.Find<GuiShopPurchaseResult>()!.Object.Branch().Where(node => node.Name == "RewardSlot" && node.ActiveSelf);
        Assert.Equal([("", false), ("500", true)],
            slots.Select(slot => slot.Branch().First(node => node.Name == "Count")).Select(count => (count.Require<Label>().Text, count.Parent!.ActiveSelf)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 70)]
    public void A_book_pays_only_when_complete_and_only_once(int cleared, int gold)
    {
        using var game = GameSession.Ready(new SessionOptions
        {
            Save = save => (save.Gold, save.LastClearedStageId) = (0, cleared),
            Prepare = _ =>
            {
                var data = DataTableStore.Current;
                data.Put<GDEAnimalData>("animal_test", "{}");
                data.Put<GDEStageData>(GDEStageData.KeyOf(1), """{ "reward_animal": "animal_test" }""");
                data.Put<GDEChapterData>("ch_0001", """{ "sequence": 1, "start": 1, "end": 1 }""");
                data.Put<GDEBookData>("book", """
                    { "chapters": ["ch_0001"], "reward_item1_type": 11, "reward_item3_type": 3, "reward_item3_value": 70 }
                    """);
            },
        });
        var detail = Scenes.Find<GuiRewardDetail>()!.Object;
        game.Open(() => Ui.ShowBookReward("book"));
        Assert.Equal("70", detail.Amounts());
        Assert.Contains(Localization.Get("Lobby/reward_book_title"), detail.Words());
        Assert.Contains(Localization.Get(gold == 0 ? "Lobby/reward_book_locked" : "Lobby/reward_book_ready"), detail.Words());

        game.Tap(detail.Branch().First(node => node.Name == "Close"));
        Assert.False(IsOpen<GuiRewardDetail>());
        game.Open(() => Ui.ShowBookReward("book"));

        game.Tap("Claim");
        Assert.Equal((gold, gold == 0), (game.Core.Gold, IsOpen<GuiRewardDetail>()));

        Ui.ShowBookReward("book");
        Assert.False(Scenes.Find("Claim")!.Require<Button>().Interactable);
        Assert.Contains(Localization.Get(gold == 0 ? "Lobby/reward_book_locked" : "Lobby/reward_book_claimed"), detail.Words());

        // A book without rewards keeps none of the last one's in its slots.
        Ui.ShowBookReward("book_none");
        Assert.Equal("", detail.Amounts());
    }

    [Fact]
    public void The_back_key_closes_the_panels_one_at_a_time_in_their_order()
    {
        using var game = GameSession.Ready(save: save => save.Returning());
        game.ReturnFromAStage();
        game.Core.ProcessHeart(-game.Core.Heart, assign_heart_time: true, with_save: false);
        Ui.ShowShopPurchaseResult();
        Ui.ShowShop();
        Ui.ShowEndstagePopup();
        Ui.ShowHeartShop();
        Ui.ShowRewardResult([]);
        Ui.ShowWeeklyReward();
        Ui.ShowBookReward("book_none");
        Ui.ShowCommonRewardResult([]);
        Ui.ShowInGameItemShop(InGameItemType.Play_Hammer1);
        game.Run(2);
        Type[] order =
        [
            typeof(ShopOutCtrl), typeof(WeeklyRewardCrtl), typeof(GuiShopHeart), typeof(GuiShopInGameItem),
                typeof(GuiRewardDetail),
            typeof(GuiCommonRewardResult), typeof(ShowRewardCtrl), typeof(Endstage_PopupCtrl), typeof(GuiShopPurchaseResult),
        ];

        foreach (var next in order)
        {
            var open = Scenes.FindAll<GuiPanel>().FindAll(panel => panel.IsOpenPanel);
            game.PressKey(Key.Back);
            Assert.IsType(next, Assert.Single(open, panel => !panel.IsOpenPanel));
        }
    }
}
