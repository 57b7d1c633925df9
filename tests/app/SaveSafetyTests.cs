using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.App;

public class SaveSafetyTests
{
    /// <summary>A game whose save holds 2 gold and whose backup holds 1.</summary>
    static GameSession TwiceSaved(FailingFiles? files = null)
    {
        var game = GameSession.Ready(new SessionOptions { Files = files ?? new FailingFiles(), Save = save => save.Gold = 0 });
        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        return game;
    }

    public static TheoryData<byte[]> Unreadable =>
    [
        Array.Empty<byte>(),
        SaveFormat.ToBson(new SaveDataModel())[..^40],
        "not a save at all"u8.ToArray(),
        SaveFormat.ToBson(new { Gold = "plenty" }),
        SaveFormat.ToBson(new { Recipe = "soup" }),
    ];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_set_aside_and_the_player_told_that_the_backup_was_loaded(byte[] damaged)
    {
        using var first = TwiceSaved();

        using var game = first.Restart(crash: true, meanwhile: () => File.WriteAllBytes(first.SavePath, damaged));

        Assert.Equal((1, 1), (game.Core.Gold, game.ReadSave().Gold));
        Assert.Equal(damaged, File.ReadAllBytes(game.SavePath + ".damaged-1"));
        game.AssertSays("Common/save_restored");
    }

    [Fact]
    public void With_the_backup_unreadable_too_a_new_game_starts_and_no_damaged_file_is_overwritten()
    {
        using var first = TwiceSaved();
        string[] files = [first.SavePath, first.SavePath + ".bak", first.SavePath + ".damaged-1"];

        using var game = first.Restart(meanwhile: () => Array.ForEach(files, file => File.WriteAllText(file, file)));

        Assert.Equal(game.Core.SettingsData.default_gold, game.ReadSave().Gold);
        Assert.Equal(files.Order(), Directory.GetFiles(game.Folder, "*.damaged-*").Select(File.ReadAllText).Order());
        game.AssertSays("Common/save_lost");
    }

    [Fact]
    public void Damage_that_still_reads_as_a_record_does_not_stop_the_start_either()
    {
        const int Stride = 37;
        using var model = GameSession.Ready(save: save => (save.Heart, save.HeartTimeEvent) = (1, true));
        var whole = File.ReadAllBytes(model.SavePath);

        for (int at = 0; at < whole.Length; at += Stride)
        {
            byte[] damaged = [.. whole];
            damaged[at] ^= 0xFF;
            using var game = GameSession.Start(new SessionOptions());
            File.WriteAllBytes(game.SavePath, damaged);

            game.FinishStartup();

            Assert.Equal(SaveDataModel.Rooms, game.ReadSave().sv_save!.Count);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_file_operation_of_a_write_fails_the_old_record_or_the_new_one_is_left(bool afterDamage)
    {
        for (int failing = 1; ; failing++)
        {
            using var game = TwiceSaved();
            if (afterDamage)
                File.WriteAllText(game.SavePath, "garbage");
            int operations = 0;
            var file = new SaveFile(new FailingFiles { Fails = () => ++operations == failing }, game.SavePath, _ => { });
            int old = file.Load(out _)!.Gold;

            bool written = file.TryWrite(new SaveDataModel { Gold = 99 });

            Assert.Equal(written ? 99 : old, file.Load(out _)?.Gold);
            if (written)
            {
                Assert.Equal(afterDamage ? 3 : 2, operations);
                return;
            }
        }
    }

    [Fact]
    public void A_full_disk_is_told_once_and_the_next_write_that_can_catches_up()
    {
        var disk = new FailingFiles();
        using var game = TwiceSaved(disk);
        disk.Fails = () => true;

        game.Core.ProcessMoney(MoneyType.Gold, 10, with_save: true);
        game.AssertSays("Common/save_write_failed");
        game.PressKey(Key.Back);
        game.Core.ProcessStageResult(success: false);
        game.Step(2);
        Assert.False(UIManager.Instance.IsOpendModalDialogue());
        Assert.Equal(2, game.ReadSave().Gold);

        disk.Fails = () => false;
        game.Core.SaveData();
        Assert.Equal(12, game.ReadSave().Gold);
    }

    [Fact]
    public void A_first_start_in_a_folder_that_takes_no_writes_still_reaches_the_game()
    {
        using var game = GameSession.Ready(new SessionOptions { Files = new FailingFiles { Fails = () => true } });

        Assert.True(PlayFabManager.Instance.ValidateLoginState());
        game.AssertSays("Common/save_write_failed");
    }
}
