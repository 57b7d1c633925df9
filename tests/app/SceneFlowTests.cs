using Sunvarrow.Tests.App.Support;
using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.App;

public class SceneFlowTests
{
    [Fact]
    public void The_logo_leads_to_the_title_while_the_start_up_runs()
    {
        using var game = GameSession.Start();

        game.RunUntilScene(SceneNames.Title);
        game.FinishStartup().Step(2);

        Assert.True(game.Core.IsEndLoading);
    }

    [Fact]
    public void A_second_press_starts_no_second_stage_and_the_boosters_taken_are_saved()
    {
        using var game = GameSession.Ready();

        Assert.True(game.Core.RequestPlayGame(1));
        GameAdaptor.Instance.RegisterBoostItem(InGameItemType.Booster_Turn);
        Assert.False(game.Core.RequestPlayGame(2));
        game.RunUntil(() => !game.Core.OnLoadingProcess);

        Assert.Equal((SceneNames.InGame, GamePhaseType.InGame, 1), (Scenes.Active.Name, game.Core.Phase, game.Core.StageNumber));
        Assert.Equal((1, 5), (game.ReadSave().InGameItems![InGameItemType.Booster_Turn], game.ReadSave().Heart));
    }

    /// <summary>The player can only reinstall: the notice says so in their words, and the record is for the log.</summary>
    [Theory]
    [InlineData("\"move_limit\": 20", "\"move_limit\": \"20\"", "English", "Installing Sunvarrow again")]
    [InlineData("\"tutorial\": true", "\"tutorial\": 1", "Spanish", "Vuelve a instalar Sunvarrow")]
    [InlineData("\"req_box\": 9", "\"req_box\": 9.5", "Korean", "다시 설치하면")]
    public void A_stage_whose_record_has_a_value_of_the_wrong_type_is_not_started_and_costs_nothing(string field, string wrong,
        string language, string remedy)
    {
        const string Stages = "gde_data/stage.json";
        var text = GameApp.Assets.ReadText(Stages);
        int record = text.IndexOf("\"map_0003\"", StringComparison.Ordinal);
        var damaged = text[..record] + text[record..].ReplaceFirst(field, wrong);
        var log = new List<string>();
        using var game = GameSession.Start(new SessionOptions
        {
            Assets = GameApp.Assets.With((Stages, damaged)),
            Prepare = world => world.Log.Written += (_, line) => log.Add(line),
        });
        Assert.Contains("map_0003", Assert.Single(game.ExpectErrors(() => game.FinishStartup())));
        Localization.Language = language;
        var save = File.ReadAllBytes(game.SavePath);

        Assert.False(game.Core.RequestPlayGame(3));

        var notice = Assert.Single(game.ReadScreen(), line => line.Contains(remedy));
        Assert.Contains("3", notice);
        Assert.DoesNotContain("map_0003", notice);
        Assert.DoesNotContain(Stages, notice);
        Assert.Contains(log, line => line.Contains("Stage 3") && line.Contains($"map_0003 at {Stages}:"));
        game.Run(1);
        Assert.Equal(save, File.ReadAllBytes(game.SavePath));
        Assert.Equal((SceneNames.Boot, 5), (Scenes.Active.Name, game.Core.Heart));
        Assert.True(game.Core.RequestPlayGame(2));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_player_who_returns_without_hearts_finds_the_heart_shop_open(int hearts, bool shopOpen)
    {
        using var game = GameSession.Ready(save: save => save.Heart = hearts);
        game.EnterStage(1);
        game.Core.ProcessStageResult(success: false);

        game.Core.RequestReturnToLobby();
        game.RunUntil(() => game.Core.Phase == GamePhaseType.Lobby);
        game.Run(2);

        Assert.Equal(shopOpen, UIManager.Instance.IsOpenHeartShop());
        Assert.Equal(!shopOpen, game.Core.RequestPlayGame(1));
    }

    [Fact]
    public void The_lobby_front_end_loads_behind_its_loading_screen_and_a_touch_enters_it()
    {
        using var game = GameSession.Ready(new SessionOptions
        {
            Startup = new StartupPlan(FrontEnd.Lobby, PreloadPools: false),
            Save = save => save.TutorialChecker![TutorialType.InitialEntrance] = true,
        });
        game.Run(0.5f);
        Assert.True(Scenes.IsLoaded(SceneNames.Loading) && game.Core.GetBannerAdHeight() > 0);

        game.Tap(Screen.Center);
        game.Step(5);

        Assert.Equal((false, true), (Scenes.IsLoaded(SceneNames.Loading), Scenes.IsLoaded(SceneNames.Lobby)));
        Assert.Equal((GamePhaseType.Lobby, false, false), (game.Core.Phase, game.Core.OnLoadingProcess, game.Core.IsEndLoading));
    }
}

static class FirstReplacement
{
    public static string ReplaceFirst(this string text, string old, string replacement)
    {
        int at = text.IndexOf(old, StringComparison.Ordinal);
        Assert.True(at >= 0, $"No {old}");
        return text[..at] + replacement + text[(at + old.Length)..];
    }
}
