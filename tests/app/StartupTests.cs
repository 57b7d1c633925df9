using Sunvarrow.App;
using Sunvarrow.Foundation;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Tests.App;

public class StartupTests
{
    [Theory]
    [InlineData(false, new[] { 0, 5, 10, 15, 20, 25, 35, 45, 50, 60, 100 })]
    [InlineData(true, new[] { 0, 5, 10, 15, 20, 25, 35, 40, 50, 60, 70, 75, 85, 100 })]
    public void Start_up_reports_its_progress_and_signs_in_only_with_a_network(bool online, int[] expected)
    {
        using var game = GameSession.Start(new SessionOptions { Prepare = world => world.Host.IsNetworkReachable = online });
        var reported = new List<int>();
        game.World.Post(() => EventManager.Instance.AddListener<EvntInitialLoading>(e => reported.Add(e.Progress)));

        game.FinishStartup().Step(2);

        Assert.Equal(expected, reported.Distinct());
        Assert.True(game.Core.IsEndLoading);
        Assert.Equal((GamePhaseType.Loading, 1, "Lobby"), (game.Core.Phase, game.Core.StageNumber, Audio.CurrentPlaylist));
        Assert.Equal(online, game.ReadSave().PlayFabId != null);
    }

    [Fact]
    public void Options_progress_and_identity_outlive_a_crash()
    {
        using var first = GameSession.Ready(save: save => save.LastClearedStageId = 6);
        first.Core.SaveBgmOption(mute: true);
        first.Core.SaveLanguageOption("Spanish");
        first.Core.LoginSocial(null, null);
        first.Step(2);
        var identity = (first.Core.Uuid, first.Core.PlayFabId);

        using var game = first.Restart(crash: true);

        Assert.Equal((true, false, "Spanish"), (Audio.MusicMuted, Audio.EffectsMuted, Localization.Language));
        Assert.Equal(7, game.Core.StageNumber);
        Assert.Equal(identity, (game.Core.Uuid, game.Core.PlayFabId));
        Assert.True(game.Core.IsOpenCloudSaveData);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_does_not_start()
    {
        using var game = GameSession.Ready();

        var refusal = Assert.Throws<StartupException>(() =>
            GameApp.Create(new GameOptions(new AppHost { UserFolder = game.Folder })));

        Assert.Contains("already running", refusal.Message);
        Assert.Contains(game.Folder, refusal.Message);
    }

    [Fact]
    public void A_settings_file_is_read_with_comments_trailing_commas_numbers_as_text_and_names_in_any_case()
    {
        using var first = GameSession.Start();
        File.WriteAllText(Path.Combine(first.Folder, GameSettings.FileName),
            "{\n  // my own\n  \"cloudfolder\": \"shared\",\n  \"WebMaxReplyBytes\": \"2048\",\n}\n");

        var settings = GameSettings.Load(GameApp.Assets.ReadText("settings"), first.Folder);

        Assert.Equal(("shared", 2048), (settings.CloudFolder, settings.WebMaxReplyBytes));
        // What the player's file leaves out keeps the shipped value.
        Assert.Equal(24, settings.SaveFileStem.Length);
    }

    [Theory]
    [InlineData("""{ "CloudFolder": """, "settings.json")]
    [InlineData("""{ "CloudFoldr": "x" }""", "CloudFoldr")]
    [InlineData("""{ "SupportEmail": null }""", "SupportEmail")]
    [InlineData("""{ "SaveFileStem": "../../../../../../../abc" }""", "SaveFileStem")]
    [InlineData("""{ "WebTimeoutSeconds": 0 }""", "WebTimeoutSeconds")]
    [InlineData("""{ "WebTimeoutSeconds": "soon" }""", "WebTimeoutSeconds")]
    [InlineData("{\n \"CloudFolder\": \"x\",\n \"WebMaxReplyBytes\": 1e99 }", "\"WebMaxReplyBytes\" at line 3")]
    [InlineData("""{ "WebMaxReplyBytes": 9999999999 }""", "WebMaxReplyBytes")]
    [InlineData("""{ "WebMaxReplyBytes": 99999999999999999999 }""", "\"WebMaxReplyBytes\" at line 1 holds 99999999999999999999")]
    [InlineData("""{ "CloudScriptRevision": -99999999999999999999 }""", "\"CloudScriptRevision\" at line 1 holds -99999999999999999999")]
    [InlineData("""{ "WebTimeoutSeconds": 1e400 }""", "WebTimeoutSeconds")]
    public void A_settings_file_that_cannot_be_used_is_named_with_its_fault(string json, string fault)
    {
        using var first = GameSession.Start();
        var file = Path.Combine(first.Folder, GameSettings.FileName);
        File.WriteAllText(file, json);

        var refusal = Assert.Throws<StartupException>(() => GameSettings.Load(GameApp.Assets.ReadText("settings"), first.Folder));

        Assert.StartsWith(file, refusal.Message);
        Assert.Contains(fault, refusal.Message);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("link to a pipe")]
    [InlineData("folder")]
    public void Something_other_than_a_file_in_place_of_the_lock_is_set_aside_and_a_new_lock_taken(string what)
    {
        var lockFile = SpecialFiles.MakeInNewFolder("running.lock", what);
        var folder = Path.GetDirectoryName(lockFile)!;

        using (var taken = SpecialFiles.Within(() => FolderLock.TryTake(folder), lockFile))
        {
            Assert.NotNull(taken);
            Assert.Null(FolderLock.TryTake(folder));
        }

        Assert.Equal(SpecialFiles.Expected(lockFile, what), SpecialFiles.Describe(lockFile + ".damaged-1", what));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("link to a pipe")]
    public void A_settings_file_that_is_no_regular_file_is_refused_at_once_with_its_name(string what)
    {
        var file = SpecialFiles.MakeInNewFolder(GameSettings.FileName, what);
        var folder = Path.GetDirectoryName(file)!;

        var refusal = Assert.IsType<StartupException>(SpecialFiles.Within(
            () => Record.Exception(() => GameSettings.Load(GameApp.Assets.ReadText("settings"), folder)), file));

        Assert.StartsWith($"{file} cannot be used: it is empty, larger than", refusal.Message);
        Assert.Contains("pipe", refusal.Message);
        Assert.Contains("tubería", refusal.In("Spanish"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_with_its_name()
    {
        var file = Path.GetTempFileName();

        var refusal = Assert.Throws<StartupException>(() => Sunvarrow.Desktop.DesktopHost.OpenUserFolder(file));

        Assert.StartsWith(file + " is a file", refusal.Message);
        File.Delete(file);
    }

    [Theory]
    [InlineData("Spanish", "partidas", "línea 2", "controlador")]
    [InlineData("Korean", "저장", "2번째 줄", "드라이버")]
    [InlineData("Klingon", "saves", "line 2", "driver")]
    public void A_refusal_reads_in_the_players_language_and_as_thrown_in_English(
        string language, string word, string line, string driver)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, GameSettings.FileName), "{\n \"CloudFoldr\": \"x\" }");
        var running = StartupException.AlreadyRunning(folder);
        var settings = Assert.Throws<StartupException>(() => GameSettings.Load(GameApp.Assets.ReadText("settings"), folder));
        var window = StartupException.WindowDidNotOpen(" GLX is missing\n");

        Assert.All([running, settings, window], refusal => Assert.Equal(refusal.Message, refusal.In("English")));
        Assert.Contains(folder, running.In(language));
        Assert.Contains(word, running.In(language));
        Assert.Contains(line, settings.In(language));
        Assert.Contains("CloudFoldr", settings.In(language));
        // The window system's own words come last, as they are, and only where it gave some.
        Assert.Contains(driver, window.In(language));
        Assert.EndsWith(": GLX is missing)", window.In(language));
        Assert.EndsWith(".", StartupException.WindowDidNotOpen("").In(language));
        Directory.Delete(folder, recursive: true);
    }
}
