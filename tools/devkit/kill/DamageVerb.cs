/*
 * Tests how the game recovers from damaged files by starting it in child processes on copies of
 * one good data folder. Run prepares that folder, plans the rounds and hands them in parallel to
 * Check, which copies the folder, has Inflict break something in it, starts the game through
 * StartOn and compares what it printed and left on disk with the good values. The child is this
 * same command with the hidden --victim option, which leads to Play. Play's printed lines are a
 * protocol that the checks parse, so both sides must change together.
 */
using Sunvarrow.Foundation;
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Sunvarrow.App;
using Sunvarrow.Desktop;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Devkit;

/// <summary>
/// Damages a real save, its backup, its cloud copy, a temporary name, the lock, the settings, the window's memory, the
/// log or the disk under it in one of the ways that a disk, a person or another program can, starts the game on it, lets
/// it write, and checks that it took no damaged copy, lost no good one, wrote nothing outside its folder, kept every
/// damaged file aside as it was, refused unusable settings with a message, and never hung.
/// </summary>
sealed partial class DamageVerb : IVerb
{
    /// <summary>
    /// Where Play puts its prop when it prepares the good save, and where later starts look for it
    /// to prove that the rooms were loaded too.
    /// </summary>
    const int Room = 0, Slot = 3, Variant = 1;
    const string CloudCopy = "cloud/tazmerin_save.json";
    /// <summary>
    /// 3 × 2^30 = 3221225472 bytes, more than an int can count and so more than one byte array can
    /// hold.
    /// </summary>
    const long HugeBytes = 3L << 30;

    /// <summary>
    /// A child that runs longer than this is killed and reported as hung.
    /// </summary>
    static readonly TimeSpan LongestGame = TimeSpan.FromSeconds(60);

    // Names of the save's members, and of its rooms'.
    static readonly string[] Members = ["Gold", "Heart", "InGameItems", "sv_save", "objectLocated", "selectedObjNum", "Checksum"];

    /// <summary>
    /// The order matters twice: HasOwnCheck compares against LinkAtWindowTemporary, and the first
    /// rounds take the kinds in the order of their declaration.
    /// </summary>
    enum Damage
    {
        ByteOfSave, ByteOfBackup, SaveCut, MemberRenamed, WrongType, OutOfRange,
        PipeForSave, LinkToPipeForSave, EndlessDeviceForSave, FolderForSave, HugeSave, FolderForBackup, LockedBackup, ByteOfCloudCopy, CloudCopyCut,
        CloudCopyWithoutChecksum, LinkAtSaveTemporary, PipeAtSaveTemporary, LinkAtCloudTemporary, PipeAtCloudTemporary,
        PipeAtNotificationTemporary, FolderForLock, HugeNumberInSettings, HugeNegativeNumberInSettings, CloudCopyWithUnknownMember, LinkAtNotificationTemporary,

        // Those that take their own start, and are checked their own way.
        LinkAtWindowTemporary, PipeAtWindowTemporary, WindowTooLarge, WindowOffDisplays, HugeNumberInWindow, LinkForLog,
        PreviousLogKept, FlushRefused, DiskFull, FolderReadOnly, CloudCopyFromFuture, EndlessUnlimitedHearts,
        LargestPendingWin, LargestGold,
    }

    /// <summary>Where the game writes a temporary file that is made new, rather than set aside, when a pipe is in the way.</summary>
    static bool IsPipeAtTemporary(Damage damage) =>
        damage is Damage.PipeAtSaveTemporary or Damage.PipeAtCloudTemporary or Damage.PipeAtNotificationTemporary;

    /// <summary>The good save and backup, from a game that has written both.</summary>
    sealed record Good(string Folder, int SaveGold, int BackupGold);

    public Command Describe()
    {
        var rounds = new Option<int>("--rounds") { Description = "How many damaged saves to start on; the first take every kind of damage once.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Picks the damage.", DefaultValueFactory = _ => 1 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var prepare = new Option<bool>("--prepare") { Hidden = true };
        var part = new Option<string>("--case") { Hidden = true };
        var command = new Command("damage", "Damages a save in many ways, starts the game on it, and checks that no good copy is lost.")
        {
            rounds, seed, victim, prepare, part,
        };
        // The hidden --victim option decides the role: with a folder the process is the game under
        // test, without one it is the tester that starts such games.
        command.SetAction(args => args.GetValue(victim) is { } folder
            ? Play(folder, args.GetValue(prepare), args.GetValue(part) ?? "")
            : Run(args.GetValue(rounds), args.GetValue(seed)));
        return command;
    }

    static int Run(int rounds, int seed)
    {
        var root = Directory.CreateTempSubdirectory("sunvarrow-damage-").FullName;
        var good = Prepare(Path.Combine(root, "good"));
        // Damage and seeds are drawn while the plan is built, on one thread, and each round then
        // has its own generator. The same seed and number of rounds so give the same plan however
        // the rounds overlap, as long as CanLock answers the same.
        var choices = new Random(seed);
        // Locking a file needs rights that many machines do not give, so that kind is left out of
        // the plan where a trial lock fails.
        var damages = Enum.GetValues<Damage>().Where(damage => damage != Damage.LockedBackup || CanLock(root)).ToArray();
        // Every kind once before any twice, so that a short run still reaches them all.
        var plan = Enumerable.Range(1, rounds)
            .Select(round => (Round: round, Damage: damages[round <= damages.Length ? round - 1 : choices.Next(damages.Length)],
                Seed: choices.Next()))
            .ToList();

        var faults = new ConcurrentBag<string>();
        int done = 0;
        // Each round starts at least one game process of its own, so only half as many rounds as
        // processors run at a time, and one at the least.
        Parallel.ForEach(plan, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, each =>
        {
            // Check is an iterator, so copying, damaging and starting happen only as this loop
            // draws from it.
            foreach (var fault in Check(good, Path.Combine(root, $"round-{each.Round}"), each.Damage, new Random(each.Seed)))
                faults.Add($"Round {each.Round} ({each.Damage}): {fault}");
            Console.Error.Write($"\r{Interlocked.Increment(ref done)} of {rounds}\r");
        });

        // Rounds finish in no fixed order, so the faults are sorted to keep the report steady.
        // They sort as text, with round 10 before round 2.
        foreach (var fault in faults.Order())
            Console.WriteLine(fault);
        // An immutable file cannot be deleted, so the locked backups must be released before the
        // whole folder goes.
        foreach (var locked in plan.Where(each => each.Damage == Damage.LockedBackup))
            Lock(Victim.SavePath(Path.Combine(root, $"round-{locked.Round}")) + ".bak", false);
        Directory.Delete(root, recursive: true);
        var kinds = plan.CountBy(each => each.Damage).OrderBy(kind => kind.Key).Select(kind => $"{kind.Value} {kind.Key}");
        Console.WriteLine($"{rounds} damaged saves ({string.Join(", ", kinds)}): {faults.Count} faults (seed {seed})");
        return faults.IsEmpty ? 0 : 1;
    }

    /// <summary>A game with a placed prop that has saved twice and copied its save to the cloud.</summary>
    static Good Prepare(string folder)
    {
        Directory.CreateDirectory(folder);
        // The first start places the prop. The second, without options, copies the save to the
        // cloud and writes twice, which leaves a backup one write behind the save.
        if (StartOn(folder, "--prepare") is { Finished: false } prepared)
            throw new GameFault($"The game did not prepare a save in {folder}: {prepared.Output}");
        if (StartOn(folder) is { Finished: false } played)
            throw new GameFault($"The game did not start on its save in {folder}: {played.Output}");
        string save = Victim.SavePath(folder);
        // The two amounts differ by the 1 gold of the last write, for example 502 in the save and
        // 501 in its backup. That difference is how Check tells which of them a game has loaded.
        return new Good(folder, Gold(save), Gold(save + ".bak"));
    }

    static IEnumerable<string> Check(Good good, string folder, Damage damage, Random random)
    {
        CopyFolder(good.Folder, folder);
        string save = Victim.SavePath(folder), backup = save + ".bak", cloud = Path.Combine(folder, CloudCopy);
        // Lies beside the round's folder, not in it. The link kinds point here, and the known text
        // shows afterwards whether the game wrote through the link.
        string outside = folder + "-outside.txt";
        File.WriteAllText(outside, "the player's own");
        if (HasOwnCheck(damage))
        {
            foreach (var fault in CheckOwn(good, folder, damage, outside, random))
                yield return fault;
            yield break;
        }
        var (target, damaged) = Inflict(damage, save, backup, cloud, random);
        // A broken save must give way to the backup, so 501 is expected where the good save holds
        // 502. A save with values out of range is still readable and must load itself, and damage
        // elsewhere must not cost the save.
        int expected = target == save && damage != Damage.OutOfRange ? good.BackupGold : good.SaveGold;
        // Inflict only frees the name for these kinds; the link is made here, where the file
        // outside is known.
        if (damage is Damage.LinkAtSaveTemporary or Damage.LinkAtCloudTemporary or Damage.LinkAtNotificationTemporary)
            File.CreateSymbolicLink(target, outside);

        // The reminder is written as the game quits.
        bool quits = damage is Damage.PipeAtNotificationTemporary or Damage.LinkAtNotificationTemporary;
        var (finished, output) = quits ? StartOn(folder, "--case", "quit") : StartOn(folder);
        if (quits && !File.Exists(Path.Combine(folder, Sunvarrow.Services.Notifications.RecordedNotifications.FileName)))
            yield return "the game quit without keeping its reminder";
        if (File.ReadAllText(outside) != "the player's own")
            yield return $"the game wrote through {Path.GetFileName(target)} into a file outside its folder";
        // Unusable settings must stop the start. Play then prints the refusal and ends with 3, so
        // finished is false, the output names the file and the number, and both amounts of gold
        // are untouched.
        if (damage is Damage.HugeNumberInSettings or Damage.HugeNegativeNumberInSettings)
        {
            if (finished || !output.Contains($"refused {target}") || !output.Contains("99999999999999999999") || $"{Gold(save)} {Gold(backup)}" != $"{good.SaveGold} {good.BackupGold}")
                yield return $"the game did not refuse the settings cleanly and keep the save: {output}";
            yield break;
        }
        if (!finished)
        {
            yield return $"the game did not start and write: {output}";
            yield break;
        }
        // The pattern takes exactly seven words, so a value added to Play's "loaded" line must be
        // added here too.
        var loaded = output.Split('\n').FirstOrDefault(line => line.StartsWith("loaded "))?.Split(' ');
        if (loaded is not [_, var gold, var placed, var heart, var maxHeart, var minutesAhead, var interval])
        {
            yield return $"the game said nothing of what it loaded: {output}";
            yield break;
        }
        // A bool prints as "True", so both sides are compared as text in the form Play gave them.
        if ($"{gold} {placed}" != $"{expected} {true}")
            yield return $"the game loaded {gold} gold and a placed prop {placed}, not the good copy's {expected}";
        // Matters most for the values out of range, where the save held from int.MinValue up to
        // int.MaxValue hearts.
        if (int.Parse(heart) is var hearts && (hearts < 0 || hearts > int.Parse(maxHeart)))
            yield return $"the game kept {hearts} hearts";
        // The damaged save may put the next heart decades ahead, and the start must bring it back
        // within one refill interval. The tenth of a minute allows for rounding.
        if (double.Parse(minutesAhead) > double.Parse(interval) + 0.1)
            yield return $"the next heart is {minutesAhead} minutes away, more than a full wait";

        // The game has written twice since: both generations must read, the save with both writes in it. A locked
        // backup stays as it was. A quit writes once more, with nothing changed.
        var copies = $"{Gold(save)} {Gold(backup)}";
        // Play adds 1 gold and saves, twice. From 502 that leaves 504 in the save and 503 in the
        // backup; after a quit both hold 504, and a locked backup still holds its old 501.
        var written = $"{expected + 2} {(damage == Damage.LockedBackup ? good.BackupGold : quits ? expected + 2 : expected + 1)}";
        if (copies != written)
            yield return $"the save and its backup hold {copies} gold, not {written}";
        // Where the damaged bytes are known, the file set aside must equal them exactly, so that
        // nothing of the player's is lost.
        if (damaged != null && !KeptAside(target, damaged))
            yield return $"the damaged {Path.GetFileName(target)} was not kept aside as it was";
        // Without known bytes it is enough that something was moved aside. Left out are values out
        // of range, which sit in a readable save, the locked backup, which cannot be moved, and
        // pipes at temporary names.
        if (damaged == null && damage is not (Damage.OutOfRange or Damage.LockedBackup) && !IsPipeAtTemporary(damage)
            && !KeptAside(target))
            yield return $"what stood in place of {Path.GetFileName(target)} was not kept aside";
        if (!output.Contains("cloud True"))
            yield return $"the cloud copy could not be saved again: {output}";
    }

    /// <summary>Damages one file of a data folder, and answers which and, where it is a file, its damaged bytes.</summary>
    static (string Target, byte[]? Damaged) Inflict(Damage damage, string save, string backup, string cloud, Random random)
    {
        byte[] Changed(string file)
        {
            byte[] bytes = File.ReadAllBytes(file);
            // The mask runs from 1 to 255 and is never 0, so the chosen byte really changes.
            bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            return bytes;
        }

        // Keeps from 0 to length - 1 bytes, so the result is shorter than the file and may be
        // empty.
        byte[] Cut(string file) => File.ReadAllBytes(file) is var bytes ? bytes[..random.Next(bytes.Length)] : [];

        var (target, damaged) = damage switch
        {
            Damage.ByteOfSave => (save, Changed(save)),
            Damage.ByteOfBackup => (backup, Changed(backup)),
            Damage.SaveCut => (save, Cut(save)),
            Damage.MemberRenamed => (save, Renamed(File.ReadAllBytes(save), random)),
            Damage.WrongType => (save, WrongType(File.ReadAllBytes(save), random)),
            Damage.OutOfRange => (save, OutOfRange(File.ReadAllBytes(save), random)),
            Damage.ByteOfCloudCopy => (cloud, Changed(cloud)),
            Damage.CloudCopyCut => (cloud, Cut(cloud)),
            Damage.CloudCopyWithoutChecksum => (cloud, WithoutChecksum(cloud)),
            Damage.CloudCopyWithUnknownMember => (cloud, WithUnknownMember(cloud)),
            Damage.FolderForBackup => (backup, null),
            Damage.LinkAtSaveTemporary => (save + ".tmp", null),
            Damage.PipeAtSaveTemporary => (save + ".tmp", null),
            Damage.LinkAtCloudTemporary or Damage.PipeAtCloudTemporary => (cloud + ".tmp", null),
            Damage.PipeAtNotificationTemporary or Damage.LinkAtNotificationTemporary => (Path.Combine(Path.GetDirectoryName(save)!, "pending_notification.json.tmp"), null),
            Damage.FolderForLock => (Path.Combine(Path.GetDirectoryName(save)!, "running.lock"), null),
            Damage.HugeNumberInSettings or Damage.HugeNegativeNumberInSettings => (Path.Combine(Path.GetDirectoryName(save)!, GameSettings.FileName), null),
            _ => (save, null),
        };
        if (damaged != null)
        {
            File.WriteAllBytes(target, damaged);
            // For values out of range null is answered although bytes were written, which tells
            // Check not to look for a copy set aside.
            return (target, damage == Damage.OutOfRange ? null : damaged);
        }

        if (damage == Damage.LockedBackup && Lock(backup, true))
            return (backup, null);
        // Frees the name for what is put there next. Deleting a file that does not exist does
        // nothing, so this also serves the temporary names.
        File.Delete(target);
        switch (damage)
        {
            case Damage.LinkAtSaveTemporary or Damage.LinkAtCloudTemporary or Damage.LinkAtNotificationTemporary:
                break;
            case Damage.PipeAtSaveTemporary or Damage.PipeAtCloudTemporary or Damage.PipeAtNotificationTemporary:
                MakePipe(target);
                break;
            case Damage.HugeNumberInSettings or Damage.HugeNegativeNumberInSettings:
                // Both numbers are too large for a 64-bit integer, so reading the settings has to
                // fail on the value although the JSON itself is well formed.
                File.WriteAllText(target, damage == Damage.HugeNumberInSettings
                    ? "{ \"WebMaxReplyBytes\": 99999999999999999999 }" : "{ \"CloudScriptRevision\": -99999999999999999999 }");
                break;
            case Damage.PipeForSave:
                // A plain open for reading blocks on a pipe that nobody writes to, so a game that
                // does not look first would hang here until it is killed.
                MakePipe(target);
                break;
            case Damage.LinkToPipeForSave:
                // The pipe stands under a second name and only the link bears the save's name, so
                // a check that looks at the link alone does not see a pipe.
                MakePipe(target + ".pipe");
                File.CreateSymbolicLink(target, target + ".pipe");
                break;
            case Damage.EndlessDeviceForSave:
                // Reading this device gives zeros without end, so only a limit on the bytes read
                // can stop it.
                File.CreateSymbolicLink(target, "/dev/zero");
                break;
            case Damage.HugeSave:
                // Setting the length writes no content, so where the file system supports sparse
                // files this takes hardly any room.
                using (var huge = File.Create(target))
                    huge.SetLength(HugeBytes);
                break;
            default:
                // The kinds that put a folder in a file's place end here. The file inside makes
                // the folder non-empty, so a plain delete of an empty folder would not clear it
                // away.
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(target).FullName, "inside"), "kept");
                break;
        }
        return (target, null);
    }

    static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        // The caller goes on to make a link or start the game, so the pipe has to be in place
        // before this returns.
        mkfifo.WaitForExit();
    }

    /// <summary>Makes a file immutable, as only its owner with the system's leave can, or lets it be changed again.</summary>
    static bool Lock(string file, bool locked)
    {
        // False covers both ways to fail: chattr ran and was refused, which shows in its exit
        // code, or it could not be started at all, which throws.
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [locked ? "+i" : "-i", file]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Whether files can be locked here: it takes the system's leave, and a file system that knows of it.</summary>
    static bool CanLock(string folder)
    {
        string probe = Path.Combine(folder, "lock-probe");
        File.WriteAllText(probe, "");
        // The unlocking is tried only if the locking worked, and it has to work too, since the
        // probe is deleted next.
        bool can = Lock(probe, true) && Lock(probe, false);
        File.Delete(probe);
        return can;
    }

    /// <summary>
    /// The comma before the member goes with it, so the rest is still valid JSON. This relies on
    /// Checksum not being the first member and on its value being lower-case hex.
    /// </summary>
    static byte[] WithoutChecksum(string cloud) => Encoding.UTF8.GetBytes(
        System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(cloud), ",\\s*\"Checksum\": \"[0-9a-f]+\"", ""));

    static byte[] Renamed(byte[] save, Random random)
    {
        var name = Encoding.ASCII.GetBytes(Members[random.Next(Members.Length)]);
        // Takes the first place where the name occurs and one letter in it, so each name in
        // Members must occur in the saved bytes.
        int at = save.AsSpan().IndexOf(name) + random.Next(name.Length);
        // Moves the letter on by one, as from "Gold" to "Hold", with z going round to a. The
        // length stays the same, so the lengths stored in the BSON still hold.
        save[at] = (byte)(save[at] == 'z' ? 'a' : save[at] + 1);
        return save;
    }

    static byte[] WrongType(byte[] save, Random random)
    {
        var record = JsonNode.Parse(SaveFormat.ToJson(SaveFormat.RecordFromBson(save)))!.AsObject();
        // Picks from the first four names only, so the order of Members matters here. The value
        // becomes a text or a list holding true, neither of which suits a number, the items or the
        // rooms.
        record[Members[random.Next(4)]] = random.Next(2) == 0 ? "plenty" : new JsonArray(true);
        return SaveFormat.ToBson(record);
    }

    static byte[] OutOfRange(byte[] save, Random random)
    {
        var record = SaveFormat.RecordFromBson(save);
        // Two values below zero and two far above a normal maximum, with the extremes of int to
        // bring out an overflow in later sums.
        record.Heart = new[] { int.MinValue, -1, 1000, int.MaxValue }[random.Next(4)];
        record.NextHeartTime = DateTime.Now.AddYears(random.Next(1, 50));
        record.InGameItems![InGameItemType.Booster_Bomb] = -random.Next(1, 1000);
        // Written as a proper save file, so the damage lies in the values alone and the game has
        // to correct them instead of turning to the backup.
        return SaveFormat.ToSaveFile(record);
    }

    /// <summary>Whether a file beside the target holds the damaged bytes, or else whether anything was moved aside.</summary>
    static bool KeptAside(string target, byte[]? damaged = null) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(target)!, Path.GetFileName(target) + ".damaged-*")
            .Any(aside => damaged == null || (File.Exists(aside) && File.ReadAllBytes(aside).AsSpan().SequenceEqual(damaged)));

    /// <summary>
    /// Reads with the game's own size limit, which keeps the tester from loading an oversized file
    /// whole.
    /// </summary>
    static int Gold(string file) => SaveFormat.RecordFromBson(new DiskFileSystem().Read(file, SaveFile.MaxBytes)).Gold;

    static (bool Finished, string Output) StartOn(string folder, params string[] options)
    {
        using var game = Victim.Start(["damage", "--victim", folder, .. options]);
        // Reading starts before the wait. Otherwise a child that fills the output pipe would block
        // on it and be taken for hung.
        var output = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(LongestGame))
        {
            game.Kill(entireProcessTree: true);
            return (false, $"it hung for {LongestGame.TotalSeconds} s");
        }
        // On failure the exit code is put before the child's output, so a refused start reads "it
        // ended with 3: refused ..." and the settings check can still search it.
        return (game.ExitCode == 0, game.ExitCode == 0 ? output.Result.Trim() : $"it ended with {game.ExitCode}: {output.Result.Trim()}");
    }

    static void CopyFolder(string from, string to)
    {
        // The top folder is put first and the folders are made before the files, because File.Copy
        // does not create them. It does not overwrite either, so the round's folder must be new.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories).Prepend(from))
            Directory.CreateDirectory(folder.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }

    /// <summary>The game on the folder: it says what it loaded, copies it to the cloud and writes twice.</summary>
    /// <param name="part">What else the damage reaches: the window's memory, the log, the disk, the cloud copy's date.</param>
    static int Play(string folder, bool prepare, string part)
    {
        Pilot game;
        // Handed to the game sound; FailWrites switches its fault on later, once the game is
        // playing, so the start itself is not disturbed.
        var disk = new FaultyDisk();
        LogFile? log = null;
        // Comes before the game is created, and its counterpart KeepWindow after the last write,
        // so that the two frame the run as a start and a quit would.
        if (part == "window")
            ReadWindow(folder);
        try
        {
            game = Victim.StartGame(folder, disk, part == "log" ? world => log = new LogFile(world, withDebug: false) : (Action<Sunvarrow.Engine.World>?)null);
        }
        catch (StartupException refusal)
        {
            // This text and the code 3 are what the settings check waits for. Other exceptions are
            // not caught and end the process with a failure.
            Console.WriteLine($"refused {refusal.Message}");
            return 3;
        }
        // These are disposed in reverse order, so the log, if there is one, is closed before the
        // game.
        using var _ = game;
        using var __ = log;
        var core = CoreManager.Instance;
        // Only the good folder's first start comes this way. It prints no "loaded" line and does
        // not reach the two writes below.
        if (prepare)
        {
            var room = varnhold_save_info.Empty();
            (room.objectLocated[Slot], room.selectedObjNum[Slot], room.locatedObjCount) = (true, Variant, 1);
            core.sv_save[Room] = room;
            core.SetSocialLogin(true);
            return 0;
        }

        var now = game.World.Time.Now;
        bool placed = core.sv_save[Room] is var kept && kept.objectLocated[Slot] && kept.selectedObjNum[Slot] == Variant;
        // Must stay ahead of the writes below, since the checks take these for the values as
        // loaded. The last two are the minutes to the next heart and the length of a full wait.
        Console.WriteLine($"loaded {core.Gold} {placed} {core.Heart} {core.MaxHeart} "
            + $"{(core.NextHeartTime - now).TotalMinutes:F2} {core.SettingsData.refill_interval_heart}");
        SayBounds(game);
        // These parts do their own writing and return before the cloud copy and the two saves, so
        // their checks expect other amounts of gold.
        switch (part)
        {
            case "flush" or "full" or "read-only":
                FailWrites(game, disk, part switch
                {
                    "flush" => FaultyDisk.Kind.FlushRefused,
                    "full" => FaultyDisk.Kind.Full,
                    _ => FaultyDisk.Kind.ReadOnly,
                });
                return 0;
            case "copy-ahead":
                CopyAhead(game);
                return 0;
            case "load-ahead":
                LoadAhead(game);
                return 0;
        }
        bool? copied = null;
        core.RequestSaveGameCloud(success => copied = success);
        // The answer arrives through the callback while frames run. If none comes within 10
        // seconds this throws, and the tester sees a failed start.
        game.RunUntil(() => copied != null, limitSeconds: 10);
        // Two saves, not one, so that the backup is replaced as well: the first leaves 1 more
        // gold, the second 2 more with the first as its backup.
        core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        Console.WriteLine($"cloud {copied}");
        if (part == "window")
            KeepWindow(folder);
        // Quitting comes last because it writes once more, which leaves the save and the backup
        // with the same gold.
        if (part == "quit")
            game.World.Quit();
        return 0;
    }
}
