using Sunvarrow.Data;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Shops;

public class GoldShopTests
{
    [Fact]
    public void Free_gold_is_paid_shown_and_offered_again_after_its_cool_down()
    {
        using var game = GameSession.Ready(save: save => (save.Gold, save.NextGoldAdTime) = (5, default));
        var shop = GuiShop.Build();
        Scenes.Add(new Canvas(CanvasOrder.Scene).With(shop));
        game.Open(shop.ShowPanel);

        game.WatchAd("GoldAd");
        Assert.Equal("100", Scenes.Find<GuiShopPurchaseResult>()!.Object.Amounts());
        Assert.Equal(["105"], shop.Object.Find("Popup/Purse")!.Words());
        Assert.Null(Scenes.Find("GoldAd"));

        Time.SkipWallClock(TimeSpan.FromMinutes(30));
        game.Run(0.3f);
        Assert.NotNull(Scenes.Find("GoldAd"));
    }

    [Fact]
    public void A_package_on_its_own_shows_and_sells_the_record_it_is_named_after()
    {
        using var game = GameSession.Ready(save: save => save.Gold = 0);
        var (known, unknown) = (ShopPackageEntry.Build("shop_package_002"), ShopPackageEntry.Build("no_such_offer"));
        Scenes.Add(new Canvas(CanvasOrder.Scene).With(known, unknown));
        known.UpdateInformaion();
        unknown.UpdateInformaion();
        Assert.Equal("3h x4 x3 x3 x4 x2", known.Object.Amounts());
        Assert.Contains("6,500", known.Object.Words());
        Assert.Empty(unknown.Object.Words());

        game.Buy("shop_package_002");

        Assert.Equal((6500, true), (game.ReadSave().Gold, ShopSteps.IsOpen<GuiShopPurchaseResult>()));
    }

    [Theory]
    [InlineData(60, "1h")]
    [InlineData(90, "1h30m")]
    [InlineData(1440, "1d")]
    [InlineData(2945, "2d1h")]
    public void Unlimited_hearts_are_worded_as_a_duration(int minutes, string expected)
    {
        using var game = GameSession.Ready();
        Assert.Equal(expected, ShopPackageEntry.AssembleDetailItemCountString(RewardCode.UnlimitedHeartMinutes, minutes));
    }
}
