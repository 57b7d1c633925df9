using System.Text.Json;
using Sunvarrow.Desktop;
using Sunvarrow.Services.Notifications;
using Sunvarrow.Services.Storage;
using Sunvarrow.Tests.App;

namespace Sunvarrow.Tests.Services;

/// <summary>Whatever somebody puts at a name the game writes, the game writes a file of its own there and nothing else.</summary>
public sealed class WriteSafetyTests : IDisposable
{
    readonly DirectoryInfo _outside = Directory.CreateTempSubdirectory("sunvarrow-outside-");

    public void Dispose() => _outside.Delete(recursive: true);

    string Victim => Path.Combine(_outside.FullName, "victim.txt");

    /// <summary>Puts something at <paramref name="path"/>; a file outside the folder stands for the player's own.</summary>
    void Plant(string path, string what)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no pipes among the files");
        File.WriteAllText(Victim, "the player's own");
        switch (what)
        {
            case "link to a file outside":
                File.CreateSymbolicLink(path, Victim);
                break;
            case "hard link to a file outside":
                Assert.Equal(0, SpecialFiles.Run("ln", Victim, path));
                break;
            case "stale file":
                File.WriteAllText(path, "half a write");
                break;
            default:
                SpecialFiles.Make(path, what);
                break;
        }
    }

    public static TheoryData<string> Things =>
        ["link to a file outside", "hard link to a file outside", "pipe", "link to a pipe", "folder", "stale file"];

    [Theory]
    [MemberData(nameof(Things))]
    public void A_write_makes_its_own_file_whatever_is_at_the_temporary_name(string what)
    {
        var folder = Directory.CreateTempSubdirectory("sunvarrow-writes-").FullName;
        var path = Path.Combine(folder, "record.json");
        List<string> noticed = [];
        var files = new DiskFileSystem { Noticed = noticed.Add };
        Plant(path + ".tmp", what);

        SpecialFiles.Within(() =>
        {
            files.WriteAtomically(path, "new"u8.ToArray());
            return 0;
        }, path + ".tmp");

        Assert.Equal(("new", "the player's own"), (File.ReadAllText(path), File.ReadAllText(Victim)));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains(noticed, line => line.Contains(path + ".tmp"));
        if (what == "link to a file outside")
            Assert.Equal(Victim, new FileInfo(path + ".tmp.damaged-1").LinkTarget);
        else if (what is "link to a pipe" or "folder")
            Assert.Equal(SpecialFiles.Expected(path + ".tmp", what), SpecialFiles.Describe(path + ".tmp.damaged-1", what));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("link to a file outside")]
    [InlineData("pipe")]
    public void Lines_are_added_only_to_a_file_of_the_game_own(string what)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("sunvarrow-writes-").FullName, "events.jsonl");
        Plant(path, what);

        SpecialFiles.Within(() =>
        {
            new DiskFileSystem().Append(path, "one\n"u8.ToArray());
            return 0;
        }, path);

        Assert.Equal(("one\n", "the player's own"), (File.ReadAllText(path), File.ReadAllText(Victim)));
    }

    [Theory]
    [InlineData("sunvarrow0varnhold0save1.dat.tmp", "link to a file outside")]
    [InlineData("sunvarrow0varnhold0save1.dat.tmp", "pipe")]
    [InlineData(RecordedNotifications.FileName + ".tmp", "link to a file outside")]
    [InlineData(RecordedNotifications.FileName + ".tmp", "pipe")]
    [InlineData("cloud/tazmerin_save.json.tmp", "link to a file outside")]
    [InlineData("cloud/tazmerin_save.json.tmp", "pipe")]
    [InlineData(LogFile.FileName, "link to a file outside")]
    public void A_game_neither_writes_through_nor_waits_on_what_stands_at_its_names(string name, string what)
    {
        using var first = GameSession.Ready(new SessionOptions
        {
            Settings = JsonSerializer.Serialize(new { CloudFolder = "cloud" }),
            Save = save => save.SocialLogin = true,
        });
        var path = Path.Combine(first.Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        first.Core.ProcessMoney(Sunvarrow.Foundation.MoneyType.Gold, 1, with_save: true);

        using var game = SpecialFiles.Within(() => first.Restart(meanwhile: () => Plant(path, what)), path);
        using var log = new LogFile(game.World, withDebug: false);
        SpecialFiles.Within(() =>
        {
            bool? saved = null;
            game.Core.RequestSaveGameCloud(success => saved = success);
            game.RunUntil(() => saved != null, 5.5f);
            game.World.Quit();
            return saved;
        }, path);

        Assert.Equal("the player's own", File.ReadAllText(Victim));
        Assert.True(File.Exists(Path.Combine(game.Folder, "cloud/tazmerin_save.json")));
        Assert.Equal(game.Core.Gold, game.ReadSave().Gold);
    }
}
