/*
 * Drives the option screen, and what opens from it, by tapping named buttons, and checks the
 * outcome in labels, the save, the last opened URL or the clipboard. Most tests go through Open,
 * which readies a session and shows the options, and then Press, which lets game time pass after
 * each tap. The wording of a cloud save is checked by calling its formatter directly.
 */
using Sunvarrow.App;
using Sunvarrow.Services.Cloud;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Ui;

public class OptionTests
{
    static UIManager Ui => UIManager.Instance;

    [Fact]
    public void Sound_and_language_are_kept_after_a_restart_and_the_list_shows_it()
    {
        using var first = Open(new SessionOptions());
        // Bgm is tapped once and ends muted; Sfx is tapped twice and ends as it began. That is the
        // (true, false) expected after the restart.
        Press(first, "Bgm", "Sfx", "Sfx", "Lobby/option_language", "Spanish");
        Assert.True(Shows("Aún no hay partida en la nube"));
        Assert.Null(Scenes.Find("Lobby/option_developer"));

        using var second = first.Restart(crash: true);
        Assert.Equal((true, false, "Spanish"), (Audio.MusicMuted, Audio.EffectsMuted, Localization.Language));
        Ui.ShowOption();
        Press(second, "Lobby/option_language");
        // The toggles show sound being on, the reverse of the muted flags: music is muted, so its
        // toggle is off, and the effects toggle is on.
        Assert.Equal([false, true], Scenes.FindAll<Toggle>().Take(2).Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void Saving_while_signed_out_signs_in_and_then_saves()
    {
        using var game = Open(new SessionOptions { Save = save => save.Gold = 1234 });
        Press(game, "Lobby/option_save");
        game.RunUntil(() => Ui.FloatingMessage == Localization.Get("Lobby/option_save_success_msg"));
        Assert.True(Shows("1,234 gold") && Shows("Sign out"));
        Assert.Null(Scenes.Find("SaveCover"));
    }

    /// <summary>
    /// The description holds stage and gold around a dash. A part that is missing or no number
    /// reads as 0, so "x-5" gives stage 0 with 5 gold, while an empty description counts as no save
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("57-1200", "Stage 57  ·  1,200 gold\n12/20/2026 06:13 PM (GMT")]
    [InlineData("57", "Stage 57  ·  0 gold")]
    [InlineData("x-5", "Stage 0  ·  5 gold")]
    [InlineData("", "No cloud save yet")]
    public void The_last_cloud_save_is_described(string description, string start)
    {
        using var game = GameSession.Start(firstScene: null);
        // Only the start is compared, which leaves what follows "GMT" free to vary with the
        // machine's time zone.
        Assert.StartsWith(start, CloudSaveText.Describe(new SavedGame("", description, new DateTime(2026, 12, 20, 18, 13, 0))));
    }

    [Fact]
    public void A_support_request_that_gets_no_answer_takes_its_cover_down_and_says_so()
    {
        using var game = Open(new SessionOptions());
        Press(game, "Lobby/option_cs", "CustomerSupportConfirm");
        game.RunUntil(Ui.IsOpendModalDialogue);
        // The ?? yields null only when both objects are gone, so one assertion covers the two.
        Assert.Null(Scenes.Find("SaveCover") ?? Scenes.Find("CustomerSupportConfirm"));
    }

    [Fact]
    public void The_support_mail_is_escaped_with_no_plus_for_a_blank()
    {
        using var game = Open(new SessionOptions { Settings = """{ "SupportEmail": "help@example.org" }""" });
        Press(game, "Lobby/option_support");
        // Decoded, the subject begins "[Sunvarrow] A question". Form encoding would write a plus
        // for each blank, which a mailto link does not turn back into a blank.
        Assert.StartsWith("mailto:help@example.org?subject=%5BSunvarrow%5D%20A%20question", Host.LastOpenedUrl);
        Assert.Contains("%0AGame%20Version%3A%20" + Host.Version, Host.LastOpenedUrl);
    }

    [Fact]
    public void A_withdrawn_consent_is_stored_at_once_and_asked_for_again()
    {
        using var game = Open(new SessionOptions { SystemLanguage = "de", Save = save => save.AgreementGDPR = true });
        Press(game, "Lobby/option_privacy");
        Assert.False(game.ReadSave().AgreementGDPR);
        Press(game, "Accept_privacy", "Confirm");
        Assert.True(game.ReadSave().AgreementGDPR);
    }

    [Fact]
    public void The_stage_jump_refuses_what_is_not_a_stage()
    {
        using var game = Open(new SessionOptions { Developer = true });
        Press(game, "Lobby/option_developer");
        (string Typed, string Complaint)[] cases =
        [
            ("", "empty stage number"), (" ", "err 002"), ("1x", "err 002"), ("0", "err 002"),
            ($"{game.Core.StageLimit + 1}", "[ERROR] Exceed level limt."),
        ];
        foreach (var (typed, complaint) in cases)
        {
            Scenes.Find<TextField>()!.Text = typed;
            Press(game, "Go");
            Assert.Equal(complaint, Ui.FloatingMessage);
            // Three cases expect the same "err 002", so the message is given time to go; a
            // leftover could otherwise satisfy the next check.
            game.Run(3);
        }
    }

    [Fact]
    public void The_play_log_is_copied_mailed_and_cleared_on_a_yes()
    {
        using var game = Open(new SessionOptions { Developer = true, Settings = """{ "PlayLogEmail": "logs@example.org" }""" });
        Press(game, "Lobby/option_developer", "Mail");
        Assert.Equal(("No game play logs.", null), (Ui.FloatingMessage, Host.LastOpenedUrl));

        var start = new DateTime(2026, 3, 4, 15, 0, 0);
        game.Core.AddGamePlayLog(new GamePlayLog
        {
            Version = "1.0.0", BalancingNumber = 2, StageNumber = 7, StartTime = start, EndTime = start.AddMinutes(1),
            TotalGameTime = 60.5f, Success = true, MoveLimit = 25, RemainCount = 3, ContinueCount = 1,
        });
        // Mailing is followed by a question whether to clear the logs. "No" keeps the entry, which
        // the check for a single log below relies on.
        Press(game, "Copy", "Mail", "ModalNo");
        Assert.Equal("1.0.0, 2, 7, 03/04/2026 15:00:00, 03/04/2026 15:01:00, 60.5, True, False, 25, 3, 1\n", Host.Clipboard);
        Assert.Contains(Uri.EscapeDataString(Host.Clipboard), Host.LastOpenedUrl);
        Assert.Single(game.Core.GamePlayLogs);
        Press(game, "Mail", "ModalYes");
        Assert.Empty(game.Core.GamePlayLogs);
    }

    static GameSession Open(SessionOptions options)
    {
        var game = GameSession.Ready(options);
        Ui.ShowOption();
        return game;
    }

    static void Press(GameSession game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Tap(button);
            // The pause lets a panel open or close, so that the next button can be found and
            // tapped.
            game.Run(0.4f);
        }
    }

    static bool Shows(string words) => Scenes.FindAll<Label>().Exists(label => label.Text.Contains(words));
}
