/*
 * Checks that stored files, namely a save with its backup, a play log, a cloud copy and the small
 * JSON files of a data folder, load to the expected values and write back to the same content. The
 * stored files come in through Stored, and what the tests write goes to the temporary folder or to
 * a game session's own folder. Value checks run in any time zone, but the comparisons of a whole
 * save wait for InTheirZone. The last test turns the direction round and hands a fresh save to a
 * Python process, which knows nothing of this code.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Sunvarrow.App;
using Sunvarrow.Tests.App.Support;
using Sunvarrow.Desktop;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.App;

/// <summary>Files that an earlier build of the game wrote, in app/stored, and what this one writes for others to read.</summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share this folder and
    /// Dispose removes just the one.
    /// </summary>
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sunvarrow-stored-");

    public void Dispose() => _folder.Delete(recursive: true);

    // The files were written in universal time. A time the save never set is the first moment of year 1, local time,
    // which a zone west of Greenwich cannot hold and a cloud copy writes with the zone's offset; in another zone the same
    // moments write back as other bytes, with the older writer as with this one.
    static bool InTheirZone => TimeZoneInfo.Local.GetUtcOffset(DateTime.MinValue) == TimeSpan.Zero
        && TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 6, 1)) == TimeSpan.Zero;

    /// <summary>
    /// Looks beside the running test assembly, so a new stored file has to be copied to the build
    /// output before a test can find it.
    /// </summary>
    static byte[] Stored(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "app", "stored", name));

    [Fact]
    public void A_save_its_backup_and_a_play_log_read_as_they_were_written_and_write_back_to_the_same_bytes()
    {
        var save = SaveFormat.RecordFromBson(Stored("save.dat"));
        var backup = SaveFormat.RecordFromBson(Stored("save.dat.bak"));
        var log = SaveFormat.PlayLogFromBson(Stored("play_log.dat"));

        Assert.Equal((347, 2, 6, "cs-ü\"<&>", "CCBA8AAF31DB4569"), (save.Gold, save.Gem, save.LastClearedStageId, save.CsId, save.PlayFabId));
        Assert.Equal(save.Gold, backup.Gold);
        // The third room's fifth prop is the one placed; the count check further down rests on it.
        Assert.Equal((true, 1), (save.sv_save![2].objectLocated[4], save.sv_save[2].selectedObjNum[4]));
        Assert.Equal((true, 2, 3), (save.TutorialChecker![TutorialType.InitialEntrance], save.InGameItems![InGameItemType.Play_Hammer3],
            save.AnimalTimeRewards!.Count));
        // Compared in universal time, so that the check holds in whatever zone the test runs.
        Assert.Equal(new DateTime(2026, 6, 1, 9, 0, 1, 233, DateTimeKind.Utc), save.SaveTimestamp.ToUniversalTime());
        Assert.Equal(DateTimeKind.Local, save.NextHeartTime.Kind);
        Assert.Equal([(4, 12.5f, true), (5, 3f, false)], log.Select(row => (row.StageNumber, row.TotalGameTime, row.Success)));

        // Member by member, with its type and "$id", but for the checksum and the count that reading repairs.
        File.WriteAllBytes(Path.Combine(_folder.FullName, "save.dat"), SaveFormat.ToSaveFile(save));
        // Both files go through RawBson rather than SaveFormat, because a mistake shared by the
        // game's reader and writer would cancel out and stay hidden.
        var (before, after) = (RawBson.Read(Path.Combine(AppContext.BaseDirectory, "app", "stored", "save.dat")),
            RawBson.Read(Path.Combine(_folder.FullName, "save.dat")));
        // The stored file says 0 although a prop is placed. Reading counts it, so the file written
        // back says 1, and Flat has to leave this member out.
        Assert.Equal((0, 1), ((int)before["sv_save"]["2"]["locatedObjCount"].Value!, (int)after["sv_save"]["2"]["locatedObjCount"].Value!));
        if (!InTheirZone)
            return;
        Assert.Equal(Flat(before), Flat(after));
        Assert.Equal(Stored("play_log.dat"), SaveFormat.ToBson(log));
    }

    /// <summary>
    /// Gives one line per member, parents before their children, so an int Gold of 347 becomes
    /// "Gold:int=347". A document or array gets an empty value because its members follow as lines
    /// of their own. The comparison is by sequence, so a changed order of members fails too.
    /// </summary>
    static IEnumerable<string> Flat(RawBson.Member document) => document.Descendants
        .Where(member => member.Name is not ("Checksum" or "locatedObjCount"))
        .Select(member => $"{member.Name}:{member.Type}={(member.Value is List<RawBson.Member> ? "" : member.Value)}");

    [Fact]
    public void A_cloud_copy_matches_its_checksum_loads_and_its_save_writes_back_to_the_same_text()
    {
        File.WriteAllBytes(Path.Combine(_folder.FullName, "tazmerin_save.json"), Stored("cloud.json"));
        // The local save starts with 5 gold, so the 347 found later can only have come from the
        // cloud copy.
        using var game = GameSession.Ready(new SessionOptions
        {
            Settings = JsonSerializer.Serialize(new { CloudFolder = _folder.FullName }),
            Save = save => (save.Gold, save.SocialLogin) = (5, true),
        });
        // Null means that the callback has not run yet, which keeps "no answer" apart from an
        // answer of false.
        bool? loaded = null;

        game.Core.RequestLoadGameCloud(success => loaded = success);
        game.RunUntil(() => loaded != null, 5.5f);

        Assert.Equal((true, 347), (loaded, game.Core.Gold));
        // Loading must leave nothing beside the copy put there above.
        Assert.Single(_folder.GetFiles());
        using var copy = JsonDocument.Parse(Stored("cloud.json"));
        var data = Encoding.UTF8.GetString(copy.RootElement.GetProperty("Data").GetBytesFromBase64());
        // Reading counts the prop placed in the third room, which the older game had not.
        const string ThirdRoom = "{\"locatedObjCount\":0,\"objectLocated\":[false,false,false,false,true";
        // The stored text has the count 0 and the rewritten one has 1, so the expected text is
        // changed in that one place. The zone matters here as well, since the times are written
        // with their offset.
        if (InTheirZone)
            Assert.Equal(data.Replace(ThirdRoom, ThirdRoom.Replace(":0,", ":1,")),
                Encoding.UTF8.GetString(SaveFormat.ToJson(SaveFormat.RecordFromJson(Encoding.UTF8.GetBytes(data)))));
    }

    [Fact]
    public void The_data_folder_keeps_the_player_known_to_the_backend_and_the_window_where_it_was()
    {
        using var first = GameSession.Ready(new SessionOptions { Prepare = world => world.Host.IsNetworkReachable = true });
        var (save, folder) = (first.SavePath, first.Folder);

        using var game = first.Restart(crash: true, meanwhile: () =>
        {
            // With the save and its backup gone, the identifiers checked below can come only from
            // the JSON files put in their place.
            File.Delete(save);
            File.Delete(save + ".bak");
            foreach (var name in (string[])["device.json", "profile.json", "backend.json", "window.json"])
                File.WriteAllBytes(Path.Combine(folder, name), Stored(name));
        });

        Assert.Equal(("5f1e535d79c04347ba6259392b93c0d3", "CCBA8AAF31DB4569"), (game.Core.Uuid, game.Core.PlayFabId));
        var window = new WindowMemory(folder);
        Assert.Equal(new WindowPlacement(false, -40, 25, 1280, 720), window.Load(out var problem));
        Assert.Null(problem);
        // Null stands for no problem. Saving the placement just loaded must give the stored bytes
        // again, with the negative left edge intact.
        Assert.Null(window.Save(new WindowPlacement(false, -40, 25, 1280, 720)));
        Assert.Equal(Stored("window.json"), File.ReadAllBytes(window.Path));
    }

    [Fact]
    public void A_save_written_now_reads_with_the_standard_python_reader()
    {
        // Takes the first program that can import bson. One that cannot be started yields -1 from
        // Run and is passed over like one whose import fails.
        var python = ((string[])["python3", "/usr/bin/python3"]).FirstOrDefault(program => Run(program, "import bson", []).Exit == 0);
        if (python == null)
            Assert.Skip("No Python with its bson module is installed.");
        using var game = GameSession.Ready(save: save => (save.Gold, save.CsId) = (1234, "ü-9"));
        game.Core.MarkCompleteTutorial(TutorialType.InitialEntrance);

        var (exit, output) = Run(python, """
            import bson, sys
            record = bson.decode(sys.stdin.buffer.read())
            print(record["Gold"], record["CsId"], record["TutorialChecker"]["InitialEntrance"], len(record["sv_save"]),
                  record["SaveTimestamp"].isoformat(timespec="milliseconds"), type(record["InGameItems"]["Booster_Bomb"]).__name__)
            """, File.ReadAllBytes(game.SavePath));

        Assert.Equal(0, exit);
        // The 15 is the number of rooms in sv_save. The closing "int" shows a 32-bit number in the
        // file, as Python's bson module gives a 64-bit one the type Int64. It reads times as
        // universal time without an offset, hence the conversion.
        Assert.Equal($"1234 ü-9 True 15 {game.ReadSave().SaveTimestamp.ToUniversalTime():yyyy-MM-ddTHH:mm:ss.fff} int", output.Trim());
    }

    static (int Exit, string Output) Run(string program, string script, byte[] input)
    {
        var start = new ProcessStartInfo(program, ["-c", script])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        // Without this Python may print in the encoding of the machine's locale, and the "ü" would
        // not survive the UTF-8 decoding set above.
        start.Environment["PYTHONIOENCODING"] = "utf-8";
        try
        {
            using var python = Process.Start(start)!;
            python.StandardInput.BaseStream.Write(input);
            // The script reads its input to the end, so it would wait for ever if the stream
            // stayed open.
            python.StandardInput.Close();
            var output = python.StandardOutput.ReadToEnd();
            python.StandardError.ReadToEnd();
            python.WaitForExit();
            return (python.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program is not found. No caller takes -1 for
            // success, as they compare with 0.
            return (-1, "");
        }
    }
}
