namespace Sunvarrow.Pieces;

/// <summary>A pooled particle effect that returns to its pool by itself, unless it is told to wait for its owner.</summary>
public sealed class ParticleController : ObjectPoolEntry
{
    public enum EDestroyType { Manual, OnEndPlay, FixedDuration }

    public EDestroyType DestroyType;
    public float Duration;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        if (DestroyType == EDestroyType.FixedDuration)
            AssignLifespan(Duration);
        else if (DestroyType == EDestroyType.OnEndPlay && Particles.PlayTimeOf(Object) is { } playTime)
            AssignLifespan(playTime);
    }
}
