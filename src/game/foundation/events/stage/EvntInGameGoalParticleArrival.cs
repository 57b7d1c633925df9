namespace Sunvarrow.Foundation;

/// <summary>A flying goal icon has reached the goal panel.</summary>
public sealed class EvntInGameGoalParticleArrival : GameEvent
{
    public GameObjectiveType ObjectiveType;
    public BlockColorType ColorType;
}
