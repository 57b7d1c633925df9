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
        Count(ref ClearGoldDue, limits.MostWinGold, nameof(ClearGoldDue));
        Count(ref ClearGemDue, limits.MostWinGems, nameof(ClearGemDue));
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
        if (HeartTimeEvent)
            Wait(ref HeartEventEndTime, limits.LongestUnlimitedHearts, nameof(HeartEventEndTime));
    }
}

/// <summary>What the settings and the design data allow a save to hold.</summary>
/// <param name="LongestUnlimitedHearts">The longest time of unlimited hearts that one reward or offer gives.</param>
/// <param name="MostWinGold">The most that one win can owe, with every move of its stage and its continues left.</param>
public sealed record SaveLimits(int MaxHeart, TimeSpan HeartRefill, TimeSpan GoldAdWait, TimeSpan HeartAdWait,
    TimeSpan LongestUnlimitedHearts, int MostWinGold, int MostWinGems)
{
    public static SaveLimits Of(GDESettingsData settings)
    {
        var store = DataTableStore.Current;
        var stages = store.GetAll<GDEStageData>().Where(stage => stage.Key.StartsWith("map_", StringComparison.Ordinal)
            && int.TryParse(stage.Key.AsSpan(4), out _)).ToList();
        int continueMoves = settings.continue_add_move * Math.Max(1, settings.req_gold_continue?.Count ?? 1);
        int mostWinGold = stages.Select(stage => Sunvarrow.Board.GameManager.WinGold(stage, int.Parse(stage.Key.AsSpan(4)),
            stage.move_limit + continueMoves)).DefaultIfEmpty().Max();
        int mostWinGems = stages.Select(stage => stage.reward_gold).DefaultIfEmpty().Max();
        var offers = store.GetAll<GDEShopData>().SelectMany(shop => shop.Products)
            .Concat(store.GetAll<GDEBookData>().SelectMany(book => book.Rewards))
            .Concat(store.GetAll<GDEChapterData>().SelectMany(chapter => chapter.Rewards))
            .Concat(stages.SelectMany(stage => stage.Rewards));
        int longestMinutes = offers.Where(offer => offer.RewardType == RewardCode.UnlimitedHeartMinutes)
            .Select(offer => offer.Count).DefaultIfEmpty().Max();
        return new(settings.default_heart, TimeSpan.FromMinutes(settings.refill_interval_heart),
            TimeSpan.FromMinutes(settings.ad_gold_interval), TimeSpan.FromMinutes(settings.ad_heart_interval),
            TimeSpan.FromMinutes(longestMinutes), Math.Max(0, mostWinGold), Math.Max(0, mostWinGems));
    }
}
