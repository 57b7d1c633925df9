namespace Sunvarrow.Foundation;

/// <summary>One line of a reward: a <see cref="RewardCode"/> and how much of it.</summary>
public record struct CommonRewardInfo(int RewardType, int Count);
