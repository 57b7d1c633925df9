namespace Sunvarrow.Foundation;

/// <summary>The boosters chosen before a stage and the hammers used during one.</summary>
public enum InGameItemType
{
    None = -1,
    Booster_Bomb,
    Booster_MirrorBall,
    Booster_Turn,
    Booster_EnhancedRocket,
    Play_Hammer1,
    Play_Hammer2,
    Play_Hammer3,
}
