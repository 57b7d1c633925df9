using Sunvarrow.Board;

namespace Sunvarrow.Foundation;

public static partial class GameUtility
{
    const int FallbackContinueMoves = 3;
    const int FallbackContinuePrice = 900;

    static GDESettingsData? Settings => CoreManager.Existing?.SettingsData;

    public static int GetSettingContinuedMoveCount() => Settings?.continue_add_move ?? FallbackContinueMoves;

    /// <summary>The gold price of the next continue in the stage being played.</summary>
    public static int GetContinuePrice() => GetContinuePrice(Settings, GameManager.Instance.ContinueStreak);

    internal static int GetContinuePrice(GDESettingsData? settings, int streak) =>
        settings?.req_gold_continue is { Count: > 0 } prices
            ? prices[Math.Clamp(streak, 0, prices.Count - 1)]
            : FallbackContinuePrice;

    /// <summary>The base gold for clearing a stage of this difficulty.</summary>
    public static int GetInGameReward(int difficulty) => difficulty switch
    {
        0 => Settings?.clear_reward_normal,
        1 => Settings?.clear_reward_hard,
        2 => Settings?.clear_reward_veryhard,
        _ => null,
    } ?? 0;

    /// <summary>What stands beside a reward's icon: "500", "x3", "1h30m".</summary>
    public static string GetRewardCountString(int rewardType, int count) => rewardType switch
    {
        RewardCode.UnlimitedHeartMinutes => DurationText(TimeSpan.FromMinutes(Math.Max(count, 0))),
        RewardCode.RemoveAds => "",
        _ when RewardCode.IsItem(rewardType) => $"x{count}",
        _ => $"{count}",
    };

    static string DurationText(TimeSpan time) => time switch
    {
        { Days: > 0 } => DurationText(time.Days, "Common/days", time.Hours, "Common/hours"),
        { Hours: > 0 } => DurationText(time.Hours, "Common/hours", time.Minutes, "Common/minutes"),
        { Minutes: > 0 } => DurationText(time.Minutes, "Common/minutes", time.Seconds, "Common/seconds"),
        _ => $"{time.Seconds}{Localization.Get("Common/seconds")}",
    };

    static string DurationText(int whole, string wholeUnit, int rest, string restUnit)
    {
        var text = ResourceManager.Instance.StringBuilder.Clear().Append(whole).Append(Localization.Get(wholeUnit));
        if (rest > 0)
            text.Append(rest).Append(Localization.Get(restUnit));
        return text.ToString();
    }
}
