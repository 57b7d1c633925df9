/*
 * Plays the first screens of the game with simulated taps and game time: the logo, the consent
 * boxes and the loading screen. The consent tests start a session with a chosen system language,
 * since that decides which boxes appear, and wait for the Confirm button before they touch
 * anything.
 */
using Sunvarrow.App;
using Sunvarrow.Foundation;
using Sunvarrow.Tests.Foundation;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Ui;

public class FirstScreenTests
{
    [Fact]
    public void The_logo_plays_its_jingle_and_leads_to_the_title()
    {
        var catalog = new Catalog();
        // The title is registered with no objects in it, since the test only needs it to be
        // reached.
        catalog.AddScene(SceneNames.Title, () => []);
        using var game = new BareWorld(catalog: catalog);
        Scenes.Add(GuiLogo.Build());
        List<string> sounds = [];
        Audio.SoundPlayed += sounds.Add;
        game.RunUntilScene(SceneNames.Title, limitSeconds: 4);
        Assert.Single(sounds, "UI_Logo");
    }

    [Theory]
    [InlineData("de", new[] { "Accept_privacy" })]
    [InlineData("ko", new[] { "Accept_terms", "Accept_privacy" })]
    public void The_start_waits_until_every_box_is_ticked_and_confirmed(string systemLanguage, string[] boxes)
    {
        using var game = GameSession.Start(new SessionOptions { SystemLanguage = systemLanguage });
        game.RunUntil(() => Scenes.Find("Confirm") != null);
        game.Run(0.5f);
        // The first box is tapped again at the end, which unticks it, so Confirm is pressed with
        // one box open. For "ko" the taps are terms, privacy, terms.
        foreach (var box in boxes.Append(boxes[0]))
            game.Tap(box);
        game.Tap("Confirm");
        game.Run(1);
        Assert.False(game.Core.IsEndLoading);

        game.Tap("ModalYes");
        game.Tap(boxes[0]);
        game.Tap("Confirm");
        var save = game.FinishStartup().ReadSave();
        Assert.Equal((systemLanguage == "de", systemLanguage == "ko"), (save.AgreementGDPR, save.AgreementKr));
        Assert.Null(Scenes.Find("Confirm"));
    }

    [Fact]
    public void The_loading_screen_lets_a_touch_in_only_when_the_start_is_complete()
    {
        using var game = GameSession.Start(new SessionOptions { SystemLanguage = "de" });
        game.RunUntil(() => Scenes.Find("Confirm") != null);
        game.EnterScene(SceneNames.Loading);
        var screen = Scenes.Find<GUILoading>()!;
        // A progress of 150 must still leave the filled part no wider than the gauge.
        screen.OnEvent(new EvntInitialLoading { State = InitialLoadingState.LoadingProgress, Progress = 150 });
        var gauge = Scenes.Find("Gauge")!;
        Assert.InRange(gauge.Child(0).Rect.Size.X / gauge.Rect.Size.X, 0.95f, 1);
        // Consent is still missing here, so this touch must leave the loading scene in place.
        screen.OnTouchScreen();
        game.Run(2);
        Assert.True(Scenes.IsLoaded(SceneNames.Loading));

        game.Tap("Accept_privacy");
        game.Tap("Confirm");
        game.FinishStartup().Run(0.2f);
        game.Tap(Screen.Center);
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.Loading), limitSeconds: 1);
    }
}
