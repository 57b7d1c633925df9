using Sunvarrow.App;
using Sunvarrow.Desktop;
using Sunvarrow.Foundation;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>
/// What the desktop adds to the game's files at start and quit, its window memory and its log, and the disk failing
/// under a game that plays: driven in the damaged game as the desktop drives them.
/// </summary>
sealed partial class DamageVerb
{
    /// <summary>A main display and one to its right, as a desktop with two may report them.</summary>
    static readonly (int X, int Y, int Width, int Height)[] Displays = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    /// <summary>Where a window opens that has no place to go back to.</summary>
    static readonly WindowPlacement FirstPlacement = new(false, 100, 100, 1280, 720);

    /// <summary>What a start reads of window.json, as the desktop does before the window opens.</summary>
    static void ReadWindow(string folder)
    {
        var placement = new WindowMemory(folder).ReadAhead().Load(out var problem);
        var misfit = placement?.MisfitOn(Displays);
        Console.WriteLine($"window {problem ?? misfit ?? (placement == null ? "first" : "fits")}");
    }

    /// <summary>What a quit writes of window.json: the placement it opened at, or the first one where that did not fit.</summary>
    static void KeepWindow(string folder)
    {
        var memory = new WindowMemory(folder);
        var placement = memory.Load(out _) is { } kept && kept.MisfitOn(Displays) == null ? kept : FirstPlacement;
        Console.WriteLine($"window kept: {memory.Save(placement) ?? "cleanly"}");
    }

    /// <summary>Writes go wrong under the playing game: the save must stay as it was, and the player be told.</summary>
    static void FailWrites(Pilot game, FaultyDisk disk, FaultyDisk.Kind fault)
    {
        var core = CoreManager.Instance;
        List<string> logged = [];
        game.World.Log.Written += (_, message) => logged.Add(message);
        disk.Fault = fault;
        core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        string told = Localization.Get("Common/save_write_failed");
        bool said = game.TryRunUntil(() => game.World.Scenes.FindAll<Label>()
            .Any(label => label.IsActiveAndEnabled && label.Text.Contains(told)), limitSeconds: 5);
        disk.Fault = FaultyDisk.Kind.None;
        Console.WriteLine($"told {said}: {string.Join(" | ", logged)}");
    }

    /// <summary>The bounds a save's values are kept in, and what the game holds of those values.</summary>
    static void SayBounds(Pilot game)
    {
        var core = CoreManager.Instance;
        var limits = SaveLimits.Of(core.SettingsData);
        double unlimited = core.HeartTimeEvent ? (core.HeartEventEndTime - game.World.Time.Now).TotalMinutes : 0;
        Console.WriteLine($"bounds {core.Gem} {unlimited:F2} {limits.LongestUnlimitedHearts.TotalMinutes:F2} "
            + $"{limits.MostWinGold} {limits.MostWinGems}");
    }

    /// <summary>
    /// Puts a cloud copy dated two days ahead, and then, at the clock's own time, a local save that is older than it
    /// but newer than anything else.
    /// </summary>
    static void CopyAhead(Pilot game)
    {
        var core = CoreManager.Instance;
        game.World.Time.SkipWallClock(TimeSpan.FromDays(2));
        core.ProcessMoney(MoneyType.Gold, 100, with_save: false);
        bool? copied = null;
        core.RequestSaveGameCloud(success => copied = success);
        game.RunUntil(() => copied != null, limitSeconds: 10);
        Console.WriteLine($"cloud {copied}");
    }

    /// <summary>Asks for the cloud copy, waits for the question, and turns it down.</summary>
    static void LoadAhead(Pilot game)
    {
        var core = CoreManager.Instance;
        core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        int before = core.Gold;
        bool? loaded = null;
        core.RequestLoadGameCloud(success => loaded = success);
        bool asked = game.TryRunUntil(() => UIManager.Instance.IsOpendModalDialogue() || loaded != null, limitSeconds: 10)
            && UIManager.Instance.IsOpendModalDialogue();
        game.Run(1);
        bool kept = loaded == null && core.Gold == before;
        game.PressKey(Key.Back);
        game.TryRunUntil(() => loaded != null, limitSeconds: 10);
        Console.WriteLine($"asked {asked} {kept} {loaded} {core.Gold - before}");
    }
}
