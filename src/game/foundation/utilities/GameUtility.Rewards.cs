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

    /// <summary>What stands beside a reward's icon: "1,500", "x3", "1h30m".</summary>
    public static string GetRewardCountString(int rewardType, int count) => rewardType switch
    {
        RewardCode.UnlimitedHeartMinutes => NumberText.Minutes(count),
        RewardCode.RemoveAds => "",
        RewardCode.Gold => NumberText.Money(count),
        _ when RewardCode.IsItem(rewardType) => NumberText.Count(count),
        _ => $"{count}",
    };
}
