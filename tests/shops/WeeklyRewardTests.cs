using Sunvarrow.App;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Shops;

public class WeeklyRewardTests
{
    static UIManager Ui => UIManager.Instance;

    static string Marks => string.Join(' ', Enumerable.Range(1, 7).Select(day =>
        Scenes.Find($"Day{day}")!.Children.Single(mark =>
            mark is { ActiveSelf: true, Name: "Claimed" or "Today" or "Future" }).Name[0]));

    [Fact]
    public void The_row_follows_the_claims_into_the_next_week()
    {
        using var game = GameSession.Ready(save: save => save.WeeklyRewardDay = 6);
        game.Open(Ui.ShowWeeklyReward);
        Assert.Equal(("C C C C C C T", "200 30m x2 x2 500 x2 2h x1"), (Marks, Scenes.Find("WeeklyRewardPan")!.Amounts()));

        game.Tap("Claim");
        Assert.Equal((false, "2h x1"), (Ui.IsOpenWeeklyReward(), Scenes.Find<GuiCommonRewardResult>()!.Object.Amounts()));

        game.Open(Ui.ShowWeeklyReward);
        Assert.Equal(("T F F F F F F", "100 x1 30m x1 250 x1 1h x1"), (Marks, Scenes.Find("WeeklyRewardPan")!.Amounts()));
    }

    [Fact]
    public void An_advertisement_doubles_the_gift()
    {
        using var game = GameSession.Ready(save: save => save.Gold = 0);
        game.Open(Ui.ShowWeeklyReward);
        game.WatchAd("ClaimDoubled");
        Assert.Equal((400, 1, false), (game.ReadSave().Gold, game.Core.WeeklyRewardDay, Ui.IsOpenWeeklyReward()));
    }

    [Fact]
    public void A_claim_made_while_the_advertisement_is_paying_is_the_only_one_that_day()
    {
        using var game = GameSession.Ready();
        game.Open(Ui.ShowWeeklyReward);
        game.Tap("ClaimDoubled");
        game.Run(5.4f);
        game.Tap("AdFinish");
        Scenes.Find("Claim")!.Require<Button>().Click();
        game.Run(1);
        Assert.Equal(1, game.Core.WeeklyRewardDay);
    }

    [Fact]
    public void The_carousel_offers_the_gift_and_goes_on_once_it_is_taken()
    {
        using var game = GameSession.Ready(save: save => (save.firstOpened, save.Gold) = (true, 0));
        game.EnterScene(SceneNames.Title);
        new RoomBot(game).Settle();
        Assert.Equal((200, 1), (game.Core.Gold, game.Core.WeeklyRewardDay));
    }
}
