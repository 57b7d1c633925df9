using System.Text.Json.Nodes;
using Sunvarrow.Tests.App.Support;
using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Data;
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

    /// <summary>The save of <see cref="TwiceSaved"/>, damaged in a way of the table's.</summary>
    static byte[] Damaged(string damage, byte[] save) => damage switch
    {
        "empty" => [],
        "cut" => save[..^40],
        "not a save" => "not a save at all"u8.ToArray(),
        "wrong type" => SaveFormat.ToBson(new JsonObject { ["Gold"] = "plenty" }),
        "no record" => SaveFormat.ToBson(new JsonObject { ["Recipe"] = "soup" }),
        // The room would read empty, as if nothing had been placed in it.
        "a member renamed" => Renamed(save, "objectLocated", "objectMocated"),
        "one byte changed" => [.. save[..(save.Length / 3)], (byte)(save[save.Length / 3] ^ 0x04), .. save[(save.Length / 3 + 1)..]],
        "too large" => [.. save, .. new byte[SaveFile.MaxBytes]],
        _ => throw new ArgumentException(damage),
    };

    static byte[] Renamed(byte[] save, string name, string wrongName)
    {
        int at = save.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(name));
        Assert.True(at > 0);
        byte[] renamed = [.. save];
        System.Text.Encoding.ASCII.GetBytes(wrongName).CopyTo(renamed, at);
        return renamed;
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("not a save")]
    [InlineData("wrong type")]
    [InlineData("no record")]
    [InlineData("a member renamed")]
    [InlineData("one byte changed")]
    [InlineData("too large")]
    public void An_unreadable_save_is_set_aside_and_the_player_told_that_the_backup_was_loaded(string damage)
    {
        using var first = TwiceSaved();
        var damaged = Damaged(damage, File.ReadAllBytes(first.SavePath));

        using var game = first.Restart(crash: true, meanwhile: () => File.WriteAllBytes(first.SavePath, damaged));

        Assert.Equal((1, 1), (game.Core.Gold, game.ReadSave().Gold));
        Assert.Equal(damaged, File.ReadAllBytes(game.SavePath + ".damaged-1"));
        game.AssertSays("Common/save_restored");
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("link to a pipe")]
    [InlineData("folder")]
    [InlineData("3 GB")]
    public void Something_other_than_a_save_file_in_its_place_neither_holds_up_the_start_nor_is_lost(string what)
    {
        using var first = TwiceSaved();
        string aside = first.SavePath + ".damaged-1";

        using var game = first.Restart(crash: true, meanwhile: () =>
        {
            File.Delete(first.SavePath);
            if (what != "3 GB")
                SpecialFiles.Make(first.SavePath, what);
            else
                using (var huge = File.Create(first.SavePath))
                    huge.SetLength(3L << 30);
        });

        Assert.Equal((1, 1), (game.Core.Gold, game.ReadSave().Gold));
        game.AssertSays("Common/save_restored");
        if (what == "3 GB")
            Assert.Equal(3L << 30, new FileInfo(aside).Length);
        else
            Assert.Equal(SpecialFiles.Expected(first.SavePath, what), SpecialFiles.Describe(aside, what));
    }

    [Fact]
    public void A_save_spoilt_while_the_game_runs_is_set_aside_and_the_good_backup_kept_until_a_new_save_reads()
    {
        using var game = TwiceSaved();
        File.WriteAllText(game.SavePath, "spoilt");

        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        Assert.Equal((3, 1), (game.ReadSave().Gold, SaveFormat.RecordFromBson(File.ReadAllBytes(game.SavePath + ".bak")).Gold));
        Assert.Equal("spoilt", File.ReadAllText(game.SavePath + ".damaged-1"));
    }

    [Theory]
    [InlineData(false, 3)] // The backup of 1 gold is loaded in the damaged save's place, and 2 are added.
    [InlineData(true, 4)]
    public void A_damaged_save_that_cannot_be_moved_aside_is_kept_and_the_progress_goes_into_the_backup(
        bool whilePlaying, int gold)
    {
        var disk = new FailingFiles();
        using var first = TwiceSaved(disk);
        // As an immutable file, or another user's in a folder that lets only the owner rename.
        disk.Locked = path => path == first.SavePath;
        using var game = whilePlaying ? first : first.Restart(crash: true, meanwhile: () => Spoil(first.SavePath));
        if (whilePlaying)
        {
            Spoil(first.SavePath);
        }
        else
        {
            game.AssertSays("Common/save_restored");
            game.PressKey(Key.Back);
        }

        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        Assert.Equal("spoilt", File.ReadAllText(game.SavePath));
        Assert.Equal(gold, SaveFormat.RecordFromBson(File.ReadAllBytes(game.SavePath + ".bak")).Gold);
        Assert.False(File.Exists(game.SavePath + ".tmp"));
        Assert.Contains(Localization.Get("Common/save_damaged_stuck").Replace("{FILE}", Path.GetFileName(game.SavePath)), game.ReadScreen());
        game.PressKey(Key.Back);
        Assert.DoesNotContain(Localization.Get("Common/save_write_failed"), game.ReadScreen());

        using var again = game.Restart(crash: true);
        Assert.Equal(gold, again.Core.Gold);
        disk.Locked = _ => false;
        again.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        Assert.Equal((gold + 1, "spoilt"), (again.ReadSave().Gold, File.ReadAllText(again.SavePath + ".damaged-1")));
    }

    [Fact]
    public void A_damaged_backup_that_cannot_be_moved_aside_is_never_replaced_and_the_save_goes_on_without_it()
    {
        var disk = new FailingFiles();
        using var first = TwiceSaved(disk);
        string backup = first.SavePath + ".bak";
        disk.Locked = path => path == backup;
        using var game = first.Restart(crash: true, meanwhile: () => Spoil(backup));

        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        Assert.Equal((3, "spoilt"), (game.ReadSave().Gold, File.ReadAllText(backup)));
        game.AssertSays("Common/save_backup_stuck");
    }

    static void Spoil(string file) => File.WriteAllText(file, "spoilt");

    [Fact]
    public void A_backup_that_does_not_read_is_set_aside_by_the_next_write_rather_than_overwritten()
    {
        using var first = TwiceSaved();
        using var game = first.Restart(crash: true, meanwhile: () => File.WriteAllText(first.SavePath + ".bak", "spoilt"));

        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        Assert.Equal("spoilt", File.ReadAllText(game.SavePath + ".bak.damaged-1"));
        Assert.Equal(2, SaveFormat.RecordFromBson(File.ReadAllBytes(game.SavePath + ".bak")).Gold);
    }

    [Fact]
    public void A_write_that_does_not_read_back_as_written_replaces_nothing()
    {
        var disk = new FailingFiles();
        using var game = TwiceSaved(disk);
        disk.Garbles = true;

        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        Assert.Equal((2, 1), (game.ReadSave().Gold, SaveFormat.RecordFromBson(File.ReadAllBytes(game.SavePath + ".bak")).Gold));
        game.AssertSays("Common/save_write_failed");
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("a folder")]
    public void A_backup_that_cannot_be_replaced_does_not_stop_the_save_and_the_player_is_told_what_is_wrong(string how)
    {
        var disk = new FailingFiles();
        using var game = TwiceSaved(disk);
        string backup = game.SavePath + ".bak";
        if (how == "locked")
            disk.Locked = path => path == backup;
        else
            File.Move(backup, Directory.CreateDirectory(backup + ".old").FullName + "/inside");
        if (how == "a folder")
            Directory.Move(backup + ".old", backup);

        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        Assert.Equal(4, game.ReadSave().Gold);
        Assert.False(File.Exists(game.SavePath + ".tmp"));
        game.AssertSays("Common/save_backup_stuck");
        game.PressKey(Key.Back);
        game.Step(2);
        Assert.False(UIManager.Instance.IsOpendModalDialogue());
        if (how == "a folder")
            Assert.Equal(1, SaveFormat.RecordFromBson(File.ReadAllBytes(backup + ".stuck-1/inside")).Gold);
    }

    // Support never issues either identifier (piece, so many times): one far too long, one with a control character.
    [Theory]
    [InlineData("7", 100_000)]
    [InlineData("1234\u00075678", 1)]
    public void Values_out_of_their_range_are_brought_into_it_on_load_and_each_change_is_logged(string piece, int times)
    {
        var log = new List<string>();
        var far = new DateTime(2099, 1, 1);
        using var game = GameSession.Ready(new SessionOptions
        {
            Prepare = world => world.Log.Written += (_, line) => log.Add(line),
            Save = save =>
            {
                (save.Heart, save.Gold, save.Gem, save.ClearGoldDue, save.ClearGemDue) = (int.MinValue, -5, -1, -7, -2);
                save.WeeklyRewardIteration = -4;
                (save.NextHeartTime, save.NextGoldAdTime, save.NextHeartAdTime) = (far, far, far);
                save.InGameItems![InGameItemType.Booster_Turn] = -3;
                save.CsId = string.Concat(Enumerable.Repeat(piece, times));
            },
        });
        var settings = game.Core.SettingsData;
        var now = Time.Now;
        var record = game.Core.Record;

        Assert.Equal((0, 0, 0, 0, 0, 0), (record.Heart, record.Gold, record.Gem, record.ClearGoldDue, record.ClearGemDue, record.InGameItems![InGameItemType.Booster_Turn]));
        // A week below zero would be claimed as the first week while the panel shows a later one.
        Assert.Equal(0, game.Core.WeeklyRewardIteration);
        Assert.InRange(record.NextHeartTime, now, now.AddMinutes(settings.refill_interval_heart));
        Assert.InRange(record.NextGoldAdTime, now, now.AddMinutes(settings.ad_gold_interval));
        Assert.InRange(record.NextHeartAdTime, now, now.AddMinutes(settings.ad_heart_interval));
        Assert.Null(record.CsId);
        Assert.Equal(11, log.Count(line => line.StartsWith("The save's ")));
        Assert.Contains(log, line => line.StartsWith($"The save's Heart was {int.MinValue}, and is 0"));
    }

    [Fact]
    public void A_sound_save_cannot_hold_more_than_play_can_reach_and_money_stops_at_the_largest_sum()
    {
        using var game = GameSession.Ready(new SessionOptions
        {
            // Two records of the stage table that are not numbered stages, which play never reaches.
            Prepare = _ =>
            {
                DataTableStore.Current.Put<GDEStageData>("map_bonus", """{ "move_limit": 90, "reward_gold": 50 }""");
                DataTableStore.Current.Put<GDEStageData>("demo9001", """{ "move_limit": 90, "reward_gold": 50 }""");
            },
            Save = save =>
            {
                (save.Gold, save.Gem) = (int.MaxValue - 5, int.MaxValue);
                (save.ClearGoldDue, save.ClearGemDue) = (int.MaxValue, int.MaxValue);
                (save.HeartTimeEvent, save.HeartEventStartTime, save.HeartEventEndTime) = (true, Time.Now, DateTime.MaxValue);
            },
        });
        var limits = SaveLimits.Of(game.Core.SettingsData);

        Assert.Equal(TimeSpan.FromMinutes(720), limits.LongestUnlimitedHearts);
        // The last stage, 300, is very hard and has 18 moves, and four continues add 5 each: a win with all 38 left pays
        // (35 + 300 / 5) doubled, 10 for many moves and one for each move, 238. No stage pays more than 3 gems.
        Assert.Equal((238, 3), (limits.MostWinGold, limits.MostWinGems));
        Assert.InRange(game.Core.HeartEventEndTime, Time.Now, Time.Now.AddMinutes(720));
        Assert.Equal((int.MaxValue, int.MaxValue), (game.Core.Gold, game.Core.Gem));
        game.Core.ProcessMoney(MoneyType.Gold, 1000, with_save: true);
        game.Core.OweClearReward(int.MaxValue, 1);
        Assert.Equal((int.MaxValue, int.MaxValue), (game.Core.Gold, game.Core.Record.ClearGoldDue));
    }

    // No offer of the shipped data gives unlimited hearts for longer than 12 hours; a row's table gives 15.
    [Theory]
    [InlineData(null, 700)]
    [InlineData("book", 890)]
    [InlineData("chapter", 890)]
    [InlineData("stage", 890)]
    public void A_save_with_sane_values_loads_as_it_was_written(string? longerOffer, int unlimitedMinutes)
    {
        const string Offer = """{ "reward_item1_type": 2, "reward_item1_value": 900 }""";
        var end = DateTime.MinValue;
        string longestCsId = new('7', ResCustomerServiceModel.LongestCsId);
        using var game = GameSession.Ready(new SessionOptions
        {
            Prepare = _ =>
            {
                var data = DataTableStore.Current;
                if (longerOffer == "book")
                    data.Put<GDEBookData>("book_long_hearts", Offer);
                else if (longerOffer == "chapter")
                    data.Put<GDEChapterData>("ch_long_hearts", Offer);
                else if (longerOffer == "stage")
                    data.Put<GDEStageData>(GDEStageData.KeyOf(9001), Offer);
            },
            Save = save =>
            {
                (save.Gold, save.Gem, save.ClearGoldDue, save.ClearGemDue) = (123_456, 789, 0, 0);
                end = Time.Now.AddMinutes(unlimitedMinutes);
                (save.HeartTimeEvent, save.HeartEventStartTime, save.HeartEventEndTime) = (true, Time.Now, end);
                save.CsId = longestCsId;
                // As in a file from before the items.
                save.InGameItems = null;
            },
        });

        Assert.Equal((123_456, 789, longestCsId), (game.Core.Gold, game.Core.Gem, game.Core.Record.CsId));
        Assert.Equal(end, game.Core.HeartEventEndTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Hearts_above_the_most_there_can_be_are_brought_down_to_it()
    {
        using var game = GameSession.Ready(save: save => save.Heart = 1000);

        Assert.Equal(game.Core.MaxHeart, game.Core.Heart);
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
            if (operations < failing)
            {
                Assert.True(written);
                Assert.Equal(afterDamage ? 3 : 2, operations);
                return;
            }
        }
    }

    [Theory]
    [InlineData("full")]
    [InlineData("refusing to flush")]
    public void A_disk_that_is_full_or_will_not_flush_is_told_once_and_the_next_write_that_can_catches_up(string how)
    {
        var disk = new FailingFiles();
        using var game = TwiceSaved(disk);
        if (how == "full")
            disk.Fails = () => true;
        else
            disk.FlushFails = true;

        game.Core.ProcessMoney(MoneyType.Gold, 10, with_save: true);
        game.AssertSays("Common/save_write_failed");
        game.PressKey(Key.Back);
        game.Core.ProcessStageResult(success: false);
        game.Step(2);
        Assert.False(UIManager.Instance.IsOpendModalDialogue());
        Assert.Equal(2, game.ReadSave().Gold);

        (disk.Fails, disk.FlushFails) = (() => false, false);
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
