using Sunvarrow.Tests.App.Support;
using Sunvarrow.Foundation;
using System.Text;
using System.Text.Json;
using Sunvarrow.Services.Cloud;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.App;

public sealed class CloudSaveTests : IDisposable
{
    readonly DirectoryInfo _cloud = Directory.CreateTempSubdirectory("sunvarrow-cloud-");

    public void Dispose() => _cloud.Delete(recursive: true);

    GameSession Computer(int gold, int cleared = 0, bool signedIn = true) => GameSession.Ready(new SessionOptions
    {
        Settings = JsonSerializer.Serialize(new { CloudFolder = _cloud.FullName }),
        Save = save => (save.Gold, save.LastClearedStageId, save.SocialLogin) = (gold, cleared, signedIn),
    });

    static bool Await(GameSession game, Action<Action<bool>> request, Action? meanwhile = null, float limitSeconds = 5.5f)
    {
        bool? answer = null;
        request(success => answer = success);
        meanwhile?.Invoke();
        game.RunUntil(() => answer != null, limitSeconds);
        return answer!.Value;
    }

    [Fact]
    public void A_shared_folder_carries_progress_to_a_computer_that_was_already_running()
    {
        using var away = Computer(gold: 5);
        using (var home = Computer(gold: 120, cleared: 6))
        {
            home.Core.sv_save[2].objectLocated[4] = true;
            home.Core.sv_save[2].selectedObjNum[4] = 1;
            Assert.True(Await(home, home.Core.RequestSaveGameCloud));
            Assert.Equal("7-120", home.Core.CloudSaveData!.Description);
        }

        Assert.True(Await(away, away.Core.RequestLoadGameCloud));

        Assert.Equal((120, 7, 1), (away.Core.Gold, away.Core.StageNumber, away.Core.sv_save[2].selectedObjNum[4]));
        Assert.Equal(("Lobby", GamePhaseType.Lobby), (Scenes.Active.Name, away.Core.Phase));
    }

    [Theory]
    [InlineData("yes", true)]
    [InlineData("back", false)]
    [InlineData("replaced", false)]
    public void An_older_copy_is_loaded_only_on_a_yes_and_every_road_frees_the_cloud(string road, bool loads)
    {
        using var game = Computer(gold: 10);
        Await(game, game.Core.RequestSaveGameCloud);
        game.Run(1);
        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        bool loaded = Await(game, game.Core.RequestLoadGameCloud, meanwhile: () =>
        {
            game.Run(1);
            Assert.Contains(game.ReadScreen(), text => text.Contains("06/01/2026") && text.Contains("(GMT"));
            Assert.False(Await(game, game.Core.RequestSaveGameCloud));
            if (road == "yes")
                game.Tap("ModalYes");
            else if (road == "back")
                game.PressKey(Key.Back);
            else
                UIManager.Instance.AddModalMessage(ModalDialogueType.OK, "", "", null, null);
        });

        Assert.Equal((loads, loads ? 10 : 11), (loaded, game.Core.Gold));
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));
    }

    [Fact]
    public void A_copy_dated_after_now_is_loaded_only_on_a_yes()
    {
        using var game = Computer(gold: 10);
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));
        var path = Path.Combine(_cloud.FullName, "tazmerin_save.json");
        // Dated ahead by its own writer, whose clock was wrong: the checksum holds.
        game.World.Time.SkipWallClock(TimeSpan.FromDays(400));
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));
        game.World.Time.SkipWallClock(TimeSpan.FromDays(-400));
        Assert.Contains("\"Checksum\"", File.ReadAllText(path));
        game.Core.ProcessMoney(MoneyType.Gold, 5, with_save: true);

        bool loaded = Await(game, game.Core.RequestLoadGameCloud, meanwhile: () =>
        {
            game.Run(1);
            Assert.True(UIManager.Instance.IsOpendModalDialogue());
            game.PressKey(Key.Back);
        });

        Assert.Equal((false, 15), (loaded, game.Core.Gold));
    }

    [Theory]
    [InlineData("", "{ \"Gold\": 1 }")]
    [InlineData("1-1", "")]
    [InlineData("1-1", "{}")]
    [InlineData("1-1", "{ \"Gold\": 1, \"Heart\"")]
    [InlineData("1-1", "{ \"Gold\": [] }")]
    public void A_copy_that_is_no_record_is_refused_and_changes_nothing(string description, string data)
    {
        using var game = Computer(gold: 10);
        Service<ISavedGames>().Write(game.Core.CloudSaveData!, Encoding.UTF8.GetBytes(data), description, (_, _) => { });

        Assert.False(Await(game, game.Core.RequestLoadGameCloud));

        Assert.Equal(10, game.Core.Gold);
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("one byte of the data changed")]
    [InlineData("a member renamed")]
    [InlineData("no checksum")]
    [InlineData("a format of another kind")]
    public void A_damaged_copy_is_refused_and_kept_aside_whole_through_later_saves(string damage)
    {
        using var game = Computer(gold: 10);
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));
        var path = Path.Combine(_cloud.FullName, "tazmerin_save.json");
        var text = File.ReadAllText(path);
        int data = text.IndexOf("\"Data\": \"", StringComparison.Ordinal) + 20;
        var damaged = damage switch
        {
            "cut" => text[..(text.Length / 2)],
            "one byte of the data changed" => text[..data] + (text[data] == 'A' ? 'B' : 'A') + text[(data + 1)..],
            "no checksum" => System.Text.RegularExpressions.Regex.Replace(text, ",\\s*\"Checksum\": \"[0-9a-f]+\"", ""),
            "a format of another kind" => text.Replace("\"Description\"", "\"Format\": 2,\n  \"Description\""),
            _ => text.Replace("\"Description\"", "\"Descriptioo\""),
        };
        Assert.NotEqual(text, damaged);
        File.WriteAllText(path, damaged);

        Assert.False(Await(game, game.Core.RequestLoadGameCloud));
        game.Run(0.5f);
        game.AssertSays("Common/cloud_save_damaged");
        game.PressKey(Key.Back);
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));
        Assert.True(Await(game, game.Core.RequestSaveGameCloud));

        Assert.Equal(damaged, File.ReadAllText(path + ".damaged-1"));
        Assert.True(Await(game, game.Core.RequestLoadGameCloud));
    }

    [Fact]
    public void A_saved_game_that_will_not_open_is_given_up_once_a_frame_for_each_look_adds_up_to_five_seconds()
    {
        using var game = Computer(gold: 10, signedIn: false);
        double asked = Time.Elapsed;

        Assert.False(Await(game, game.Core.RequestSaveGameCloud, limitSeconds: 35));

        // 0.1 s between looks at 60 frames a second: 300 looks.
        Assert.InRange(Time.Elapsed - asked, 29.5, 31);
    }
}
