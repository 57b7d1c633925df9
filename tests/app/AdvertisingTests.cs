using Sunvarrow.Tests.App.Support;
using Sunvarrow.App;
using Sunvarrow.Data;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.App;

public class AdvertisingTests
{
    sealed class TouchCounter : Component
    {
        public int Presses { get; private set; }

        protected internal override void Update() => Presses += Input.PointerDown || Input.PointerUp ? 1 : 0;
    }

    static bool IsCardUp => Scenes.Find<AdCard>() != null;

    [Theory]
    [InlineData(4.8f, "AdClose", 0)]
    [InlineData(4.8f, null, 0)]
    [InlineData(5.4f, "AdFinish", 1)]
    [InlineData(5.4f, null, 1)]
    public void Only_an_advertisement_watched_to_the_end_earns_its_reward(float watched, string? button, int expected)
    {
        using var game = GameSession.Ready();
        var sceneBeneath = Scenes.Add(new SceneObject()).Add<TouchCounter>();
        int rewards = 0;

        game.Core.ShowRewardedAd(() => rewards++);
        game.Run(watched);
        if (button != null)
            game.Tap(button);
        else
            game.PressKey(Key.Back);
        Assert.Equal((false, 0), (IsCardUp, rewards));
        game.Run(1);

        Assert.Equal(expected, rewards);
        Assert.Equal((0, false), (sceneBeneath.Presses, UIManager.Instance.IsOpendModalDialogue()));
        game.Core.ShowRewardedAd(null);
        Assert.True(IsCardUp);
    }

    [Fact]
    public void Every_third_request_shows_an_interstitial_until_advertising_is_removed()
    {
        using var game = GameSession.Ready();
        game.Core.RequestInterstitialAd();
        game.Core.RequestBannerAd();
        game.Step();
        Assert.NotNull(Scenes.Find("AdBanner"));

        bool Request()
        {
            game.Core.ShowInterstitialAd();
            bool shown = IsCardUp;
            if (shown)
                game.PressKey(Key.Back);
            return shown;
        }
        Assert.Equal([false, false, true, false, false, true], Enumerable.Range(0, 6).Select(_ => Request()).ToList());

        game.Core.MarkNoAdsIfNeeded();
        game.Core.ShowInterstitialAd(force_play: true);
        Assert.Equal((false, null, 0), (IsCardUp, Scenes.Find("AdBanner"), game.Core.GetBannerAdHeight()));
        game.Core.ShowRewardedAd(null);
        Assert.True(IsCardUp);
    }

    /// <summary>An empty product (unlimited hearts for no minutes) pays nothing; one that ends advertising takes the banner.</summary>
    [Theory]
    [InlineData("StoreAccept", false, 500, true)]
    [InlineData("StoreAccept", true, 500, false)]
    [InlineData("StoreDecline", true, null, true)]
    public void The_store_asks_first_and_completes_only_once_the_goods_are_saved(
        string answer, bool endsAds, int? goldAtCompletion, bool bannerAfter)
    {
        using var game = GameSession.Ready(save: save => save.Gold = 0);
        DataTableStore.Current.Put<GDEShopData>("offer", $$"""
            { "product_item7_type": 3, "product_item7_value": 500, "product_item2_type": 2, "product_item2_value": 0,
              "product_item1_type": {{(endsAds ? 91 : 0)}}, "product_item1_value": 1 }
            """);
        game.Core.RequestBannerAd();
        int? saved = null;

        game.Core.RequestPurchase(new GDEShopData("offer"), () => saved = game.ReadSave().Gold);
        game.AssertSays("Common/store_no_money");
        game.Run(0.5f);
        game.Tap(answer);
        game.Step(2);

        Assert.Equal((goldAtCompletion, goldAtCompletion ?? 0), (saved, game.Core.Gold));
        Assert.Null(Scenes.Find<PurchaseCard>());
        Assert.Equal((bannerAfter, false), (Scenes.Find("AdBanner") != null, game.Core.HeartTimeEvent));
    }
}
