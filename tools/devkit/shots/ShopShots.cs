/*
 * Opens each shop and reward popup in turn over the first room, in one session whose save is set
 * up to suit them. Shoot opens a panel, waits two seconds, takes the picture and then hides
 * whatever panels are open, so each shot starts from the bare room.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Data;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>The shops, the weekly reward and the popups that hand something over, above the first room.</summary>
public sealed class ShopShots : IShotSet
{
    const float Settled = 2;

    public void Take(Album album)
    {
        using var game = GameSession.Ready(save: save =>
        {
            save.Returning(gems: 3);
            // No hearts are left and the next is 14 minutes away, which gives the heart shop a
            // countdown to show.
            save.Furnish(0, 4);
            (save.Heart, save.WeeklyRewardDay, save.NextHeartTime) = (0, 2, Time.Now.AddMinutes(14));
        });
        Localization.Language = album.Language;
        game.EnterRoom(0, skipStory: true);
        var ui = UIManager.Instance;
        var starter = DataManager.Instance.GetShopItemData("shop_starter")!;

        Shoot("strip", ui.ShowShop);
        Shoot("strip-end", () =>
        {
            ui.ShowShop();
            game.Run(1);
            // Drags 1500 pixels to the left, from x 1700 to 200, to bring the end of the strip
            // into view.
            game.Drag(new Vector2(1700, 500), new Vector2(200, 500));
        });
        Shoot("bought", () => ui.ShowRewardResult([.. starter.Products]));
        Shoot("hearts", ui.ShowHeartShop);
        Shoot("item", () => ui.ShowInGameItemShop(InGameItemType.Play_Hammer2));
        Shoot("weekly", ui.ShowWeeklyReward);
        Shoot("reward", () => ui.ShowCommonRewardResult([.. starter.Products[..2]]));
        // Shoot has just hidden this popup, so it is opened again and filmed from its first
        // moment. The tap after the film closes it, as the film doesn't go through Shoot.
        ui.ShowCommonRewardResult([.. starter.Products[..2]]);
        album.AddSequence("shop-reward-opening", game, Settled);
        game.Tap(Screen.Center);
        Shoot("book-reward", () => ui.ShowBookReward("book_0001"));
        Shoot("purchase-result", () => ui.ShowShopPurchaseResult(ShopPackageEntry.Featured));
        Shoot("last-stage", ui.ShowEndstagePopup);

        var goldShop = GuiShop.Build();
        // This list is built here by hand, so it needs a canvas in the scene before it can be
        // shown.
        Scenes.Add(new Canvas(CanvasOrder.Shared).With(goldShop));
        Shoot("gold-list", goldShop.ShowPanel);
        Shoot("gold-list-end", () =>
        {
            game.Core.ProcessGoldAdResult();
            goldShop.ShowPanel();
            goldShop.Object.GetInChildren<ScrollView>()!.NormalizedPosition = 1;
        });

        void Shoot(string name, Action open)
        {
            open();
            game.Run(Settled);
            album.Add("shop-" + name, game);
            Scenes.FindAll<GuiPanel>().FindAll(panel => panel.IsOpenPanel).ForEach(panel => panel.HidePanel());
        }
    }
}
