using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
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
    public void An_older_save_loads_with_defaults_its_rooms_made_whole_and_its_day_of_the_week_in_range()
    {
        // A room that knows fewer placements than variants and names a variant past the last, and one that lists a slot
        // more than a room has.
        var room = new { locatedObjCount = 3, objectLocated = new[] { true, true, true }, selectedObjNum = new[] { 2, 3, 1, 0 } };
        var tooMany = new { objectLocated = Enumerable.Repeat(true, 21), selectedObjNum = Enumerable.Repeat(1, 21) };

        var record = SaveFormat.RecordFromBson(SaveFormat.ToBson(JsonSerializer.SerializeToNode(
            new { Gold = 40, WeeklyRewardDay = 7, sv_save = new object[] { room, tooMany } })!));

        Assert.Equal((40, 0, null, 6), (record.Gold, record.Heart, record.TutorialChecker, record.WeeklyRewardDay));
        Assert.Equal(15, record.sv_save!.Count);
        Assert.All(record.sv_save, each => Assert.Equal((20, 20), (each.objectLocated.Count, each.selectedObjNum.Count)));
        Assert.Equal([true, false, true, false, false], record.sv_save[0].objectLocated[..5]);
        Assert.Equal([2, -1, 1, 0, -1], record.sv_save[0].selectedObjNum[..5]);
        Assert.Equal((2, 20), (record.sv_save[0].locatedObjCount, record.sv_save[1].locatedObjCount));
    }

    [Fact]
    public void A_cloud_copys_record_is_read_as_leniently_as_the_games_data()
    {
        var json = """
            { "Gold": 40, // after the first stage
              "LastLoginTime": "2026-12-30 10:15:00", }
            """;

        var record = SaveFormat.RecordFromJson(Encoding.UTF8.GetBytes(json));

        Assert.Equal((40, new DateTime(2026, 12, 30, 10, 15, 0)), (record.Gold, record.LastLoginTime));
    }

    // No record of the game's holds these, but the writer takes any map or node, as the older saves' converter did.
    [Fact]
    public void The_writer_keeps_each_kind_of_value_that_the_reader_knows()
    {
        (object Value, string Json)[] cases =
        [
            (JsonNode.Parse("""{"big":5000000000}""")!, """{"big":5000000000}"""),
            (JsonNode.Parse("""{"yes":true,"no":false}""")!, """{"yes":true,"no":false}"""),
            (new Dictionary<string, object> { ["day"] = DayOfWeek.Friday }, """{"day":5}"""),
        ];

        Assert.All(cases, each =>
            Assert.Equal(each.Json, Encoding.UTF8.GetString(BsonReader.ToJson(SaveFormat.ToBson(each.Value), rootIsArray: false))));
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

    /// <summary>A document of the given members, each a type, a name and its value's bytes, as BSON writes one.</summary>
    static byte[] Bson(params (byte Type, string Name, byte[] Value)[] members)
    {
        byte[] body = [.. members.SelectMany(member => (byte[])[member.Type, .. Encoding.UTF8.GetBytes(member.Name), 0, .. member.Value]), 0];
        return [.. BitConverter.GetBytes(body.Length + 4), .. body];
    }

    static byte[] Int(int value) => BitConverter.GetBytes(value);

    static byte[] Text(string text) => [.. Int(text.Length + 1), .. Encoding.UTF8.GetBytes(text), 0];

    static byte[] Nested(int depth) =>
        depth == 0 ? Bson((0x10, "n", Int(1))) : Bson((0x03, "n", Nested(depth - 1)));

    // An old save has no checksum, so the lengths and ends of its documents are all that tell a damaged one. The reader
    // itself looks at neither a document's length nor the byte that closes it. The play log has no checksum either.
    [Theory]
    [InlineData("as written", true)]
    [InlineData("its length one short", false)]
    [InlineData("its last byte not zero", false)]
    [InlineData("a text whose last byte is not zero", false)]
    [InlineData("documents nested 15 deep", true)]
    [InlineData("documents nested 16 deep", false)]
    [InlineData("a member with no name, which is passed over", true)]
    [InlineData("a number in 64 bits, which is passed over", true)]
    [InlineData("a time past the calendar's end", false)]
    public void An_old_save_and_a_play_log_are_read_only_when_their_lengths_and_ends_add_up(string shape, bool reads)
    {
        // A play log's row is a document of the log's, one level down.
        (byte, string, byte[])[] Members((byte, string, byte[]) last, int depth) => shape switch
        {
            "a text whose last byte is not zero" => [(0x02, "Version", [.. Text("1.0")[..^1], (byte)'!']), last],
            "documents nested 15 deep" => [(0x03, "Later", Nested(14 - depth)), last],
            "documents nested 16 deep" => [(0x03, "Later", Nested(15 - depth)), last],
            "a member with no name, which is passed over" => [(0x10, "", Int(7)), last],
            "a number in 64 bits, which is passed over" => [(0x12, "Later", BitConverter.GetBytes(5_000_000_000L)), last],
            // Its milliseconds, times the ticks in one, overflow to a time just after 1970. A save and a play log
            // each pass over the other's member.
            "a time past the calendar's end" => [.. ((string[])["LastLoginTime", "StartTime"]).Select(name =>
                ((byte)0x09, name, BitConverter.GetBytes(1_844_674_407_370_956L))), last],
            _ => [(0x02, "Version", Text("1.0")), last],
        };
        byte[] save = Bson(Members((0x10, "Gold", Int(40)), depth: 0));
        byte[] log = Bson((0x03, "0", Bson(Members((0x10, "StageNumber", Int(4)), depth: 1))));

        foreach (var (bytes, read) in (IEnumerable<(byte[], Action<byte[]>)>)[
            (save, bytes => Assert.Equal(40, SaveFormat.RecordFromBson(bytes).Gold)),
            (log, bytes => Assert.Equal(4, SaveFormat.PlayLogFromBson(bytes).Single().StageNumber))])
        {
            if (shape == "its length one short")
                bytes[0]--;
            if (shape == "its last byte not zero")
                bytes[^1] = (byte)'!';
            var refusal = Record.Exception(() => read(bytes));
            Assert.True(reads ? refusal is null : refusal is InvalidDataException, $"{shape}, {(bytes == save ? "save" : "play log")}: {refusal}");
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
