/*
 * Plants the damage that needs its own start, and judges the result. CheckOwn changes the copied
 * folder, starts the game on it with a part name that tells Play what else to exercise, and then
 * reads the lines the game printed and the files it left. Each sentence it yields is one fault, so
 * yielding nothing means the round passed. The words it looks for, such as "loaded", "bounds",
 * "told" and "asked", are printed by Play and its helpers and must change together with them.
 */
using System.Text.Json.Nodes;
using Sunvarrow.App;
using Sunvarrow.Desktop;

namespace Sunvarrow.Devkit;

/// <summary>Damage that the plain start-and-write round does not show: each its own start, and its own proof.</summary>
sealed partial class DamageVerb
{
    const string WindowTemporary = WindowMemory.FileName + ".tmp";
    const int BillionGold = 1_000_000_000, TooManyHearts = 1000;

    /// <summary>
    /// Goes by the order of the enum: LinkAtWindowTemporary and what is declared after it come
    /// here, so a new kind of damage must be placed on the right side of it.
    /// </summary>
    static bool HasOwnCheck(Damage damage) => damage >= Damage.LinkAtWindowTemporary;

    static IEnumerable<string> CheckOwn(Good good, string folder, Damage damage, string outside, Random random)
    {
        string save = Victim.SavePath(folder), window = Path.Combine(folder, WindowMemory.FileName);
        string log = Path.Combine(folder, LogFile.FileName), previous = Path.Combine(folder, LogFile.PreviousFileName);
        // The refused flush, the full disk, the read-only folder and the cloud copy from the
        // future have no case here, because their damage is done inside the started game by its
        // faulty disk or its clock.
        switch (damage)
        {
            case Damage.LinkAtWindowTemporary:
                File.CreateSymbolicLink(window + ".tmp", outside);
                break;
            case Damage.PipeAtWindowTemporary:
                MakePipe(window + ".tmp");
                break;
            case Damage.WindowTooLarge:
                File.WriteAllText(window, Placement(0, 0, 32768, 32768));
                break;
            case Damage.WindowOffDisplays:
                // The displays span x 0 to 3200. A window at 6000 begins beyond them, and one at
                // -3000 ends at -3000 + 1280 = -1720, so both miss whichever y is drawn.
                File.WriteAllText(window, Placement(random.Next(2) == 0 ? 6000 : -3000, random.Next(2) == 0 ? 200 : 4000, 1280, 720));
                break;
            case Damage.HugeNumberInWindow:
                // Twenty nines do not fit even a 64-bit integer. 1280 occurs once in this text, as
                // the width, so the other members stay readable.
                File.WriteAllText(window, Placement(0, 0, 1280, 720).Replace("1280", random.Next(2) == 0 ? "99999999999999999999" : "-99999999999999999999"));
                break;
            case Damage.LinkForLog:
                File.CreateSymbolicLink(log, outside);
                break;
            case Damage.PreviousLogKept:
                File.WriteAllText(log, "the last run's lines\n");
                // What the start finds wrong belongs in the new log.
                var record = SaveFormat.RecordFromBson(File.ReadAllBytes(save));
                // Gives the start something to report, so that the new log can be checked for
                // "Heart was 1000" as well as for the old lines being gone.
                record.Heart = TooManyHearts;
                File.WriteAllBytes(save, SaveFormat.ToSaveFile(record));
                break;
            case Damage.EndlessUnlimitedHearts or Damage.LargestPendingWin or Damage.LargestGold:
                File.WriteAllBytes(save, Absurd(File.ReadAllBytes(save), damage));
                break;
        }

        string part = damage switch
        {
            Damage.LinkAtWindowTemporary or Damage.PipeAtWindowTemporary or Damage.WindowTooLarge or Damage.WindowOffDisplays
                or Damage.HugeNumberInWindow => "window",
            Damage.LinkForLog or Damage.PreviousLogKept => "log",
            Damage.FlushRefused => "flush",
            Damage.DiskFull => "full",
            Damage.FolderReadOnly => "read-only",
            Damage.CloudCopyFromFuture => "copy-ahead",
            _ => "",
        };
        var (finished, output) = StartOn(folder, "--case", part);
        // The first start leaves the copy dated ahead, and this one meets it with the clock back
        // at its own time. Its output replaces the first, so the checks below read the second run.
        // If the first failed, its output is kept and reported.
        if (finished && damage == Damage.CloudCopyFromFuture)
            (finished, output) = StartOn(folder, "--case", "load-ahead");
        // Tested before the game's own result, so that a write through the link is reported even
        // when the game then failed.
        if (File.ReadAllText(outside) != "the player's own")
            yield return "the game wrote through a link into a file outside its folder";
        if (!finished)
        {
            yield return $"the game did not start and write: {output}";
            yield break;
        }
        // A missing line gives an empty text, which makes the checks below report a fault rather
        // than throw.
        string Line(string start) => output.Split('\n').FirstOrDefault(line => line.StartsWith(start)) ?? "";
        var loaded = Line("loaded ").Split(' ');
        var bounds = Line("bounds ").Split(' ');
        // Guards the indexes used below: loaded[1], and bounds[1] to bounds[5], which are the
        // gems, the minutes of unlimited hearts left, the longest allowed, and the most gold and
        // gems a win may owe.
        if (loaded.Length < 2 || bounds.Length < 6)
        {
            yield return $"the game said nothing of what it loaded: {output}";
            yield break;
        }
        // Play prints this before it adds gold, so it is the amount as loaded, while the record
        // read next holds what the later writes made of it.
        long gold = long.Parse(loaded[1]);
        var written = SaveFormat.RecordFromBson(new Sunvarrow.Services.Storage.DiskFileSystem().Read(save, SaveFile.MaxBytes));
        int goodGem = SaveFormat.RecordFromBson(File.ReadAllBytes(Victim.SavePath(good.Folder))).Gem;

        switch (damage)
        {
            case Damage.LinkAtWindowTemporary or Damage.PipeAtWindowTemporary:
                // Saving the window must both name the obstacle in its message and leave a window
                // file that loads without a problem.
                if (!Line("window kept:").Contains(WindowTemporary) || !SavedPlacement(window, out _))
                    yield return $"the window's place was not kept past what stood at {WindowTemporary}: {output}";
                // Only the link has to be found aside; the pipe is not looked for.
                if (Directory.GetFileSystemEntries(folder, WindowTemporary + ".damaged-*").Length == 0 && damage == Damage.LinkAtWindowTemporary)
                    yield return $"the link at {WindowTemporary} was not kept aside";
                break;
            case Damage.WindowTooLarge or Damage.WindowOffDisplays or Damage.HugeNumberInWindow:
                string said = damage switch
                {
                    Damage.WindowTooLarge => "is larger than the display",
                    Damage.WindowOffDisplays => "No display shows",
                    _ => "could not be read and was ignored",
                };
                if (!Line("window ").Contains(said))
                    yield return $"the window's memory was not refused with \"{said}\": {Line("window ")}";
                // KeepWindow falls back to FirstPlacement when the kept placement is unreadable or
                // fits no display, so that is what must be on disk after the run.
                if (!SavedPlacement(window, out var placement) || placement != FirstPlacement)
                    yield return $"the window's memory was not written back at its first size: {File.ReadAllText(window)}";
                break;
            case Damage.LinkForLog:
                if (new FileInfo(log).LinkTarget != null || !File.ReadAllText(log).Contains($"{log} was a link"))
                    yield return $"the log did not replace the link in its place and name it: {ReadOrNothing(log)}";
                break;
            case Damage.PreviousLogKept:
                if (ReadOrNothing(previous) != "the last run's lines\n" || ReadOrNothing(log).Contains("the last run's lines"))
                    yield return $"the last run's log was not kept beside the new one: {ReadOrNothing(previous)}";
                if (!ReadOrNothing(log).Contains($"Heart was {TooManyHearts}"))
                    yield return $"the new log does not tell of the hearts the start brought down: {ReadOrNothing(log)}";
                break;
            case Damage.FlushRefused or Damage.DiskFull or Damage.FolderReadOnly:
                // FailWrites prints True only if a label with the failure message appeared within
                // five seconds of play.
                if (!Line("told ").StartsWith("told True"))
                    yield return $"the player was not told that the save could not be written: {Line("told ")}";
                // The start has written before the disk failed, and its backup may be the save as it was then.
                if (written.Gold != good.SaveGold || Gold(save + ".bak") is var backup && backup != good.SaveGold && backup != good.BackupGold)
                    yield return $"the save and its backup hold {written.Gold} and {Gold(save + ".bak")} gold, not the old {good.SaveGold} and {good.BackupGold}";
                break;
            case Damage.CloudCopyFromFuture:
                // In order: the question appeared, nothing was loaded and the gold stood still
                // while it was open, the request then answered false, and the gold had changed by
                // 0.
                if (Line("asked ") != "asked True True False 0")
                    yield return $"a cloud copy dated ahead was not asked about, or was taken without an answer: {Line("asked ")}";
                // 100 gold comes from the run that made the copy and 1 from the run that turned it
                // down, so a good save of 502 must end at 603.
                if (written.Gold != good.SaveGold + 101)
                    yield return $"the save holds {written.Gold} gold, not the {good.SaveGold + 101} played on this computer";
                break;
            case Damage.EndlessUnlimitedHearts:
                // The tenth of a minute absorbs the rounding of both figures to two decimals.
                if (double.Parse(bounds[2]) > double.Parse(bounds[3]) + 0.1)
                    yield return $"unlimited hearts run {bounds[2]} minutes more, longer than the longest offer's {bounds[3]}";
                break;
            case Damage.LargestPendingWin:
                // The planted win owes int.MaxValue of both gold and gems. What was paid must lie
                // between nothing and the printed limits, and the sums are made in long so that
                // they cannot overflow here.
                if (gold < BillionGold || gold > BillionGold + long.Parse(bounds[4])
                    || int.Parse(bounds[1]) is var gem && (gem < goodGem || gem > goodGem + long.Parse(bounds[5])))
                    yield return $"the pending win paid {gold - BillionGold} gold and {int.Parse(bounds[1]) - goodGem} gems, more than a win can owe";
                if (written.Gold != gold + 2)
                    yield return $"{gold} gold came to {written.Gold} after two more";
                break;
            case Damage.LargestGold:
                // The two gold added after loading must leave the total at 2147483647 instead of
                // wrapping round to a negative number.
                if (gold != int.MaxValue || written.Gold != int.MaxValue)
                    yield return $"the largest gold loaded as {gold} and came to {written.Gold} after two more, not the same";
                break;
        }
    }

    static string Placement(int x, int y, int width, int height) =>
        $"{{ \"FullScreen\": false, \"X\": {x}, \"Y\": {y}, \"Width\": {width}, \"Height\": {height} }}";

    static bool SavedPlacement(string window, out WindowPlacement? placement)
    {
        // Reads the file back through the same class that wrote it. A placement that comes with a
        // problem message does not count as saved.
        placement = new WindowMemory(Path.GetDirectoryName(window)!).Load(out var problem);
        return placement != null && problem == null;
    }

    static string ReadOrNothing(string file) => File.Exists(file) ? File.ReadAllText(file) : "";

    /// <summary>Values that play can never reach, in a save whose checksum is sound.</summary>
    static byte[] Absurd(byte[] save, Damage damage)
    {
        var record = SaveFormat.RecordFromBson(save);
        switch (damage)
        {
            case Damage.EndlessUnlimitedHearts:
                (record.HeartTimeEvent, record.HeartEventStartTime) = (true, DateTime.Now);
                record.HeartEventEndTime = new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Local);
                break;
            case Damage.LargestPendingWin:
                (record.Gold, record.ClearGoldDue, record.ClearGemDue) = (BillionGold, int.MaxValue, int.MaxValue);
                break;
            default:
                record.Gold = int.MaxValue;
                break;
        }
        // ToSaveFile, unlike a change to the raw bytes, leaves a save that loads, so the start has
        // to deal with the values themselves.
        return SaveFormat.ToSaveFile(record);
    }

    /// <summary>A member that no version of the game writes, in a copy whose checksum covers it.</summary>
    static byte[] WithUnknownMember(string cloud)
    {
        var copy = JsonNode.Parse(File.ReadAllText(cloud))!.AsObject();
        copy["Format"] = 2;
        return System.Text.Encoding.UTF8.GetBytes(copy.ToJsonString());
    }
}
