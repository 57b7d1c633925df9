using Sunvarrow.Tests.App.Support;
using Sunvarrow.App;
using Sunvarrow.Services.Backend;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.App;

public class BackendTests
{
    static PlayFabManager Manager => PlayFabManager.Instance;

    [Fact]
    public void A_refused_sign_in_ends_the_game_through_its_message()
    {
        using var game = GameSession.Ready(new SessionOptions { Settings = """{ "BackendTitleId": "" }""" });

        game.AssertSays("Common/check_in_error_01");
        game.PressKey(Key.Back);

        Assert.True(Host.QuitRequested);
    }

    [Theory]
    [InlineData("""{ "Active": false }""", "Common/error_server_inactive")]
    [InlineData("""{ "MinimumVersion": 990000 }""", "Common/login_new_update_noti")]
    public void A_refused_check_in_says_why(string title, string message)
    {
        using var game = GameSession.Ready(new SessionOptions { Assets = GameApp.Assets.With(("backend_title.json", title)) });

        Manager.CheckIn();
        Assert.Equal(PlayFabManager.RequestState.Waiting, Manager.CheckInState);

        game.AssertSays(message);
        Assert.Equal(PlayFabManager.RequestState.ReceivedFailure, Manager.CheckInState);
    }

    [Fact]
    public void Starting_currency_is_granted_once_and_a_purchase_outlives_a_restart()
    {
        using var first = GameSession.Ready();
        var outcomes = new List<string>();
        Manager.RequestInitializeTitleData();
        Manager.RequestInitializeTitleData();
        first.Step();
        foreach (var item in (string[])["bottled_ship", "bottled_ship", "no_such_thing"])
        {
            Manager.PfReq_PurchasePlayFabStoreItem(item, "CO", () => outcomes.Add("bought"), () => outcomes.Add("refused"));
            first.Step(2);
        }
        Assert.Equal(["bought", "refused"], outcomes);

        using var game = first.Restart();
        Manager.PfReq_GetUserInventory(null, null);
        game.Step();

        Assert.Equal((100, 20, true), (Manager.Coin, Manager.Gem, Manager.IsExistItemInInventory("bottled_ship")));
        Assert.NotEqual(default, game.ReadSave().LastLoginTime.Date);
    }

    [Fact]
    public void The_leaderboard_ranks_the_accounts_best_first()
    {
        using var game = GameSession.Ready();
        foreach (var (name, score) in new[] { ("Maren", 12), ("Tobias", 40), ("Odile", 3) })
        {
            game.Core.Record.Uuid = name;
            Manager.InitialLoginWithCustomID();
            game.Step();
            Manager.PfReq_UpdateDisplayName(name, null, null);
            Manager.PostLeaderboardScore("Level Progress", score, null, null);
        }

        IReadOnlyList<LeaderboardEntry> board = [];
        Manager.RequestLeaderboard("Level Progress", 2, entries => board = entries, null);
        game.Step();

        Assert.Equal(
            [(0, "Tobias", 40), (1, "Maren", 12)], board.Select(entry => (entry.Position, entry.DisplayName!, entry.Value)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reconnect_always_takes_its_cover_down_and_is_fatal_only_without_a_network(bool online)
    {
        using var game = GameSession.Ready();
        Host.IsNetworkReachable = online;

        Manager.PfReq_Reconnect();
        game.Step(3);

        Assert.False(UIManager.Instance.IsExistNetworkWaiting("reconnecting"));
        Assert.Equal(!online, UIManager.Instance.IsOpendModalDialogue());
    }
}
