/*
 * Walks one session through the restored-save message, each rewarded advert, an interstitial, a
 * banner and the store's purchase question. The order matters, as everything is shown over the
 * same game: each notice or advert is closed before the next is asked for.
 */
using Sunvarrow.App;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>What the advertising service and the store put over the game, and the messages about the save.</summary>
sealed class ServiceShots : IShotSet
{
    public void Take(Album album)
    {
        using var first = GameSession.Ready(save: save => save.Language = album.Language);
        // Empties the save file between the two sessions, so that the second start finds it
        // unreadable and has to restore it.
        using var game = first.Restart(meanwhile: () => File.WriteAllText(first.SavePath, ""));
        game.Run(0.5f);
        album.Add("save-restored", game);
        game.PressKey(Key.Back);

        foreach (var advert in Advert.All)
        {
            game.Core.ShowRewardedAd(null);
            // The last advert runs 5.6 seconds before its picture and the others 2.4, so it is
            // seen at a later point of its showing.
            game.Run(advert == Advert.All[^1] ? 5.6f : 2.4f);
            album.Add($"ad-{advert.Id}", game);
            game.Tap("AdClose");
            game.Step(2);
        }

        game.Core.RequestInterstitialAd();
        game.Step();
        game.Core.ShowInterstitialAd(force_play: true);
        game.Run(1.4f);
        album.Add("ad-interstitial", game);
        game.Tap("AdClose");

        game.Core.RequestBannerAd();
        game.Step(2);
        album.Add("ad-banner", game);
        game.Core.RemoveBannerAd();

        // As full as an offer can be.
        DataTableStore.Current.Put<GDEShopData>("sample", """
            { "product_item1_type": 3, "product_item1_value": 12000, "product_item2_type": 2, "product_item2_value": 90,
              "product_item3_type": 11, "product_item3_value": 3, "product_item4_type": 12, "product_item4_value": 3,
              "product_item5_type": 13, "product_item5_value": 2, "product_item6_type": 15, "product_item6_value": 2,
              "product_item7_type": 17, "product_item7_value": 1 }
            """);
        game.Core.RequestPurchase(new GDEShopData("sample"), () => { });
        game.Run(0.5f);
        album.Add("store-question", game);
    }
}
