namespace Sunvarrow.App;

/// <summary>One timed reward slot of the animal centre.</summary>
public struct AnimalTimeRewardInfo
{
    public bool Activated;
    public int AnimalId;
    public DateTime RewardTime;
}
