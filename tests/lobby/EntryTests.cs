/*
 * Starts the game straight at the lobby and checks that a new player is greeted by a dialogue
 * before the menus appear, while a returning player gets the menus at once. The InitialEntrance
 * flag in the save decides which path is taken, and both must end with the same working lobby.
 */
using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Ui;
using static Sunvarrow.Tests.Lobby.TestLobby;

namespace Sunvarrow.Tests.Lobby;

public class EntryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_front_end_shows_its_menus_after_greeting_a_new_player(bool isNew)
    {
        using var game = GameSession.Ready(new SessionOptions
        {
            Startup = new StartupPlan(FrontEnd.Lobby, PreloadPools: false),
            Save = save => (save.TutorialChecker![TutorialType.InitialEntrance], save.NoAds) = (!isNew, true),
        });
        game.Run(0.5f);
        game.Tap(Screen.Center);
        game.Run(0.5f);
        Assert.Equal((isNew, isNew), (UIManager.Instance.IsOpenCharacterDialogue(), Scenes.Find("MainMenu") == null));

        // The limit of 100 taps keeps a dialogue that does not close from hanging the test; the
        // checks below then fail instead.
        for (var taps = 0; taps < 100 && UIManager.Instance.IsOpenCharacterDialogue(); taps++)
        {
            game.Tap(Screen.Center);
            game.Run(0.4f);
        }
        game.Run(1.2f);

        Assert.Equal([NumberText.Money(game.Core.Gold)], TextsOf("Gold"));
        Assert.True(game.Core.IsCompletedTutorial(TutorialType.InitialEntrance));
        game.Tap("StartButton");
        Assert.True(UIManager.Instance.IsOpenLevelInfo());
    }
}
