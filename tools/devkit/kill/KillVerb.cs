using Sunvarrow.Foundation;
using System.CommandLine;
using System.Diagnostics;
using Sunvarrow.App;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Devkit;

/// <summary>
/// Kills a process that does nothing but save, at random moments, and checks what it leaves. The process counts its
/// writes in the save's gold and announces each before it begins, so the save must hold the last number or the one before.
/// </summary>
sealed class KillVerb : IVerb
{
    const double LongestLifeMilliseconds = 40;

    public Command Describe()
    {
        var runs = new Option<int>("--runs") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Picks the moments.", DefaultValueFactory = _ => 1 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var command = new Command("kill", "Kills the game while it saves, and checks the save.") { runs, seed, victim };
        command.SetAction(args =>
            args.GetValue(victim) is { } folder ? SaveUntilKilled(folder) : Run(args.GetValue(runs), args.GetValue(seed)));
        return command;
    }

    static int Run(int runs, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("sunvarrow-kill-").FullName;
        var path = Victim.SavePath(folder);
        var moments = new Random(seed);
        int last = 0, lastButOne = 0, faults = 0;
        for (int run = 1; run <= runs; run++)
        {
            int begun = KillWhileSaving(folder, TimeSpan.FromMilliseconds(moments.NextDouble() * LongestLifeMilliseconds));
            var record = new SaveFile(new DiskFileSystem(), path, Console.Error.WriteLine).Load(out var origin);
            if (origin == SaveOrigin.SaveFile && record!.Gold == begun)
            {
                last++;
            }
            else if (origin == SaveOrigin.SaveFile && record!.Gold == begun - 1)
            {
                lastButOne++;
            }
            else
            {
                faults++;
                Console.WriteLine($"Kill {run}: write {begun} had begun, but the load gave {origin} with write {record?.Gold}");
            }
            Console.Error.Write($"\r{run} of {runs}\r");
        }
        Directory.Delete(folder, recursive: true);
        Console.WriteLine(
            $"{runs} kills: {last} left the last write, {lastButOne} the last but one, {faults} faults (seed {seed})");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Answers the number of the last write that the victim began.</summary>
    static int KillWhileSaving(string folder, TimeSpan life)
    {
        using var victim = Victim.Start("kill", "--victim", folder);
        var first = victim.StandardOutput.ReadLine() ?? throw new GameFault($"The game did not start on {folder}");
        var rest = victim.StandardOutput.ReadToEndAsync();
        Thread.Sleep(life);
        victim.Kill();
        victim.WaitForExit();
        return int.Parse(rest.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(first));
    }

    static int SaveUntilKilled(string folder)
    {
        using var game = Victim.StartGame(folder);

        // A victim whose killer has died must not go on for ever.
        for (var age = Stopwatch.StartNew(); age.Elapsed < TimeSpan.FromMinutes(1);)
        {
            Console.WriteLine(CoreManager.Instance.Gold + 1);
            CoreManager.Instance.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        }
        return 1;
    }
}
