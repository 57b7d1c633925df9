using Sunvarrow.Foundation;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;
using static Sunvarrow.Tests.Shops.ShopSteps;

namespace Sunvarrow.Tests.Shops;

public class GoldSpendingTests
{
    static UIManager Ui => UIManager.Instance;

    static GameSession OutOfHearts(int gold) => GameSession.Ready(save: save =>
        (save.Heart, save.Gold, save.NextHeartTime, save.NextHeartAdTime) = (0, gold, Time.Now.AddMinutes(10), default));

    [Theory]
    [InlineData(600, 0, 5, false)]
    [InlineData(599, 599, 0, true)]
    public void A_refill_costs_its_price_or_leads_to_the_shop(int gold, int goldLeft, int hearts, bool shopOpens)
    {
        using var game = OutOfHearts(gold);
        game.Open(Ui.ShowHeartShop);
        game.Tap("Refill");
        Assert.Equal((goldLeft, hearts, shopOpens, false), (game.Core.Gold, game.Core.Heart, Ui.IsOpenShop(),
            Ui.IsOpenHeartShop()));
    }

    [Fact]
    public void The_free_heart_cannot_be_had_again_until_it_has_cooled_down()
    {
        using var game = OutOfHearts(0);
        game.Open(Ui.ShowHeartShop);
        game.WatchAd("HeartAd");
        Assert.Equal((1, false), (game.Core.Heart, Ui.IsOpenHeartShop()));

        game.Core.ProcessHeart(-1, assign_heart_time: true, with_save: false);
        game.Open(Ui.ShowHeartShop);
        Assert.Null(Scenes.Find("HeartAd"));
        Assert.Contains("Free in 29:59", Scenes.Find<GuiShopHeart>()!.Object.Words());
    }

    [Fact]
    public void The_heart_shop_closes_itself_when_a_heart_comes_back()
    {
        using var game = GameSession.Ready(save: save => save.Returning());
        game.ReturnFromAStage();
        game.Core.ProcessHeart(-game.Core.Heart, assign_heart_time: true, with_save: false);
        game.Open(Ui.ShowHeartShop);
        Assert.True(Ui.IsOpenHeartShop());

        Time.SkipWallClock(TimeSpan.FromMinutes(21));
        game.Run(2);

        Assert.Equal((1, false), (game.Core.Heart, Ui.IsOpenHeartShop()));
    }

    [Theory]
    [InlineData(1500, 3, false)]
    [InlineData(1499, 0, true)]
    public void An_item_pack_costs_its_price_or_waits_under_the_shop(int gold, int gained, bool shopOpens)
    {
        const InGameItemType Hammer = InGameItemType.Play_Hammer3;
        using var game = GameSession.Ready(save: save => (save.Gold, save.InGameItems![Hammer]) = (gold, 0));
        game.Open(() => Ui.ShowInGameItemShop(Hammer));
        Assert.Contains("1,500", Scenes.Find("BuyItem")!.Words());

        game.Tap("BuyItem");

        Assert.Equal((gained, shopOpens, shopOpens), (game.Core.GetInGameItemCount(Hammer), Ui.IsOpenShop(),
            IsOpen<GuiShopInGameItem>()));
    }
}
