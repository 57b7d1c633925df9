using System.Text.Json;
using Sunvarrow.Tests.App.Support;
using Sunvarrow.Foundation;
using Sunvarrow.App;

namespace Sunvarrow.Tests.App;

public class SaveFormatTests
{
    [Fact]
    public void The_save_has_its_members_in_order_with_their_types_and_running_ids()
    {
        using var game = GameSession.Ready();
        game.Core.MarkCompleteTutorial(TutorialType.InitialEntrance);

        var save = RawBson.Read(game.SavePath);

        Assert.Equal(
            "$id:string Uuid:string Version:string PlayFabId:string CsId:null NoAds:bool SaveTimestamp:time LastLoginTime:time "
            + "SocialLogin:bool AgreementKr:bool AgreementGDPR:bool BgmMuted:bool SfxMuted:bool Language:string Heart:int Gold:int "
            + "Gem:int firstOpened:bool starterKitSold:bool LastClearedStageId:int HeartTimeEvent:bool HeartEventStartTime:time "
            + "HeartEventEndTime:time NextHeartTime:time NextGoldAdTime:time NextHeartAdTime:time WeeklyRewardIteration:int "
            + "WeeklyRewardDay:int LastWeeklyRewardTime:time InGameItems:document AnimalTimeRewards:document "
            + "BookRewardHistory:array TutorialChecker:document sv_save:array ClearGoldDue:int ClearGemDue:int Checksum:string",
            save.Shape);
        Assert.Equal(
            "$id:string Booster_Bomb:int Booster_MirrorBall:int Booster_EnhancedRocket:int Booster_Turn:int "
            + "Play_Hammer1:int Play_Hammer2:int Play_Hammer3:int",
            save["InGameItems"].Shape);
        Assert.Equal("$id:string 1:document 2:document 3:document", save["AnimalTimeRewards"].Shape);
        Assert.Equal("$id:string Activated:bool AnimalId:int RewardTime:time", save["AnimalTimeRewards"]["2"].Shape);
        Assert.Equal("$id:string InitialEntrance:bool", save["TutorialChecker"].Shape);

        var room = save["sv_save"]["14"];
        Assert.Equal("$id:string locatedObjCount:int objectLocated:array selectedObjNum:array maxObjCount:int clearRewardDue:bool",
            room.Shape);
        Assert.Equal(Enumerable.Repeat<object>(-1, 20), room["selectedObjNum"].Members.Select(variant => variant.Value));

        // The record, three maps, three animal slots and fifteen rooms.
        Assert.Equal(
            Enumerable.Range(1, 22).Select(id => $"$id={id}"),
            save.Descendants.Where(member => member.Name.StartsWith('$')).Select(member => $"{member.Name}={member.Value}"));
        Assert.Equal(Time.UtcNow, (DateTime)save["SaveTimestamp"].Value!, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void The_play_log_keeps_each_attempt_even_when_the_board_reuses_its_row()
    {
        using var first = GameSession.Ready();
        var row = new GamePlayLog { Version = "1.0.0", StageNumber = 4, TotalGameTime = 12.5f };
        first.Core.AddGamePlayLog(row);
        row.Success = true;
        first.Core.AddGamePlayLog(row);

        var log = RawBson.Read(Path.Combine(first.Folder, "game_history.dat"));
        using var game = first.Restart();

        Assert.Equal("0:document 1:document", log.Shape);
        Assert.Equal("2", log["1"]["$id"].Value);
        Assert.Equal(
            "$id:string Version:string BalancingNumber:int StageNumber:int StartTime:time EndTime:time TotalGameTime:double "
            + "Success:bool Retire:bool MoveLimit:int RemainCount:int ContinueCount:int",
            log["1"].Shape);
        Assert.Equal([(false, 12.5f), (true, 12.5f)], game.Core.GamePlayLogs.Select(read => (read.Success, read.TotalGameTime)));
    }

    [Fact]
    public void An_older_save_loads_with_defaults_and_its_rooms_made_whole()
    {
        var room = new { locatedObjCount = 3, objectLocated = new[] { true, true, true }, selectedObjNum = new[] { 2, 7 } };

        var record = SaveFormat.RecordFromBson(SaveFormat.ToBson(JsonSerializer.SerializeToNode(new { Gold = 40, sv_save = new[] { room } })!));

        Assert.Equal((40, 0, null), (record.Gold, record.Heart, record.TutorialChecker));
        Assert.Equal(15, record.sv_save!.Count);
        Assert.All(record.sv_save, each => Assert.Equal((20, 20), (each.objectLocated.Count, each.selectedObjNum.Count)));
        Assert.Equal([true, false, false], record.sv_save[0].objectLocated[..3]);
        Assert.Equal([2, -1, -1], record.sv_save[0].selectedObjNum[..3]);
        Assert.Equal(1, record.sv_save[0].locatedObjCount);
    }

    /// <summary>A new game's save as a file, and as one from before the checksum, with one room.</summary>
    static byte[] OneRoomSave(bool withChecksum)
    {
        using var game = GameSession.Ready();
        // The other rooms would only repeat the first one's bytes.
        game.Core.sv_save.RemoveRange(1, 14);
        var whole = withChecksum ? SaveFormat.ToSaveFile(game.Core.Record) : SaveFormat.ToBson(game.Core.Record);
        Assert.Equal(game.Core.Gold, SaveFormat.RecordFromBson(whole).Gold);
        return whole;
    }

    [Fact]
    public void A_save_cut_anywhere_or_with_any_byte_changed_is_refused()
    {
        var whole = OneRoomSave(withChecksum: true);

        for (int at = 0; at < whole.Length; at++)
        {
            Assert.Throws<InvalidDataException>(() => SaveFormat.RecordFromBson(whole[..at]));
            // One bit, a letter's case, and every bit.
            foreach (byte flip in (byte[])[0x01, 0x20, 0xFF])
            {
                byte[] damaged = [.. whole];
                damaged[at] ^= flip;
                Assert.True(Record.Exception(() => SaveFormat.RecordFromBson(damaged)) is InvalidDataException, $"Byte {at} ^ {flip}");
            }
        }
    }

    [Fact]
    public void A_save_from_before_the_checksum_reads_as_it_did_and_damage_to_it_is_refused_or_usable()
    {
        var whole = OneRoomSave(withChecksum: false);

        for (int at = 0; at < whole.Length; at++)
        {
            byte[] damaged = [.. whole];
            damaged[at] ^= 0xFF;
            var refusal = Record.Exception(() => SaveFormat.ToBson(SaveFormat.RecordFromBson(damaged)));
            Assert.True(refusal is null or InvalidDataException, $"Byte {at}: {refusal}");
        }
    }
}
