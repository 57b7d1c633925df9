namespace Sunvarrow.App;

/// <summary>
/// A player's whole progress. The fields' names and order are the save's file format, and a member that an older file
/// lacks keeps its default. Times are local unless they say otherwise.
/// </summary>
public sealed class SaveDataModel
{
    public const int Rooms = 15;
    public const int DaysPerWeek = 7;

    // Far beyond any stage, and far enough from the end of int that counting on from it is safe.
    const int HighestStageNumber = 9998;

    public string? Uuid;
    public string? Version;
    public string? PlayFabId;
    public string? CsId;
    public bool NoAds;

    /// <summary>The last write, in universal time.</summary>
    public DateTime SaveTimestamp;

    public DateTime LastLoginTime;
    public bool SocialLogin;
    public bool AgreementKr;
    public bool AgreementGDPR;
    public bool BgmMuted;
    public bool SfxMuted;
    public string? Language;
    public int Heart;
    public int Gold;
    public int Gem;

    /// <summary>The opening story has been seen.</summary>
    public bool firstOpened;

    public bool starterKitSold;
    public int LastClearedStageId;

    /// <summary>Unlimited hearts are running.</summary>
    public bool HeartTimeEvent;

    public DateTime HeartEventStartTime;
    public DateTime HeartEventEndTime;
    public DateTime NextHeartTime;
    public DateTime NextGoldAdTime;
    public DateTime NextHeartAdTime;

    /// <summary>Completed weeks of the weekly reward.</summary>
    public int WeeklyRewardIteration;

    /// <summary>Claims made in the current week, 0 to 6.</summary>
    public int WeeklyRewardDay;

    public DateTime LastWeeklyRewardTime;
    public Dictionary<InGameItemType, int>? InGameItems;
    public Dictionary<int, AnimalTimeRewardInfo>? AnimalTimeRewards;
    public List<string>? BookRewardHistory;
    public Dictionary<TutorialType, bool>? TutorialChecker;

    /// <summary>By room index.</summary>
    public List<varnhold_save_info>? sv_save;

    // The gold and gems of a win, from the write that records the win until the write that pays them. A save that
    // still holds some when the game starts was left during a win's last seconds.
    public int ClearGoldDue;
    public int ClearGemDue;

    public static List<varnhold_save_info> EmptyRooms() =>
        [.. Enumerable.Range(0, Rooms).Select(_ => varnhold_save_info.Empty())];

    /// <summary>
    /// Brings what the game uses as an index back into range, after a read from a file that anyone may have
    /// touched.
    /// </summary>
    public SaveDataModel Repair()
    {
        sv_save = [.. (sv_save ?? []).Select(room => room.Repaired())];
        while (sv_save.Count < Rooms)
            sv_save.Add(varnhold_save_info.Empty());
        LastClearedStageId = Math.Clamp(LastClearedStageId, 0, HighestStageNumber);
        WeeklyRewardDay = Math.Clamp(WeeklyRewardDay, 0, DaysPerWeek - 1);
        return this;
    }

    /// <summary>
    /// Brings every count into its legal range, and every waiting time to no later than a full wait from now: a clock
    /// that was set back, or a file that was edited, must not stop the hearts for years. Tells each change.
    /// </summary>
    public void KeepInRange(SaveLimits limits, DateTime now, Action<string> log)
    {
        void Count(ref int value, int highest, string name) => Change(ref value, Math.Clamp(value, 0, highest), name);

        void Wait(ref DateTime value, TimeSpan interval, string name) =>
            Change(ref value, value > now + interval ? now + interval : value, name);

        void Change<T>(ref T value, T legal, string name)
        {
            if (EqualityComparer<T>.Default.Equals(value, legal))
                return;
            log($"The save's {name} was {(value is string { Length: > 80 } text ? $"{text.Length} characters long" : value)}, and is {legal} now");
            value = legal;
        }

        Count(ref Heart, limits.MaxHeart, nameof(Heart));
        Count(ref Gold, int.MaxValue, nameof(Gold));
        Count(ref Gem, int.MaxValue, nameof(Gem));
        Count(ref ClearGoldDue, int.MaxValue, nameof(ClearGoldDue));
        Count(ref ClearGemDue, int.MaxValue, nameof(ClearGemDue));
        Count(ref WeeklyRewardIteration, int.MaxValue, nameof(WeeklyRewardIteration));
        foreach (var item in InGameItems?.Keys.ToList() ?? [])
        {
            int count = InGameItems![item];
            Count(ref count, int.MaxValue, $"{nameof(InGameItems)} {item}");
            InGameItems[item] = count;
        }
        // Support never issues one so long; it would only swell every query.
        if (CsId is { Length: > ResCustomerServiceModel.LongestCsId } || CsId?.Any(char.IsControl) == true)
            Change(ref CsId, null, nameof(CsId));
        Wait(ref NextHeartTime, limits.HeartRefill, nameof(NextHeartTime));
        Wait(ref NextGoldAdTime, limits.GoldAdWait, nameof(NextGoldAdTime));
        Wait(ref NextHeartAdTime, limits.HeartAdWait, nameof(NextHeartAdTime));
    }
}

/// <summary>What the settings allow a save to hold.</summary>
public sealed record SaveLimits(int MaxHeart, TimeSpan HeartRefill, TimeSpan GoldAdWait, TimeSpan HeartAdWait)
{
    public static SaveLimits Of(GDESettingsData settings) => new(settings.default_heart,
        TimeSpan.FromMinutes(settings.refill_interval_heart), TimeSpan.FromMinutes(settings.ad_gold_interval),
        TimeSpan.FromMinutes(settings.ad_heart_interval));
}
