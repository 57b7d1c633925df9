namespace Sunvarrow.Foundation;

/// <summary>A pooled particle effect that returns to its pool by itself, unless it is told to wait for its owner.</summary>
public sealed class ParticleController : ObjectPoolEntry
{
    public enum EDestroyType { Manual, OnEndPlay, FixedDuration }

    public EDestroyType DestroyType;
    public float Duration;

    /// <summary>The effect's particle systems, its own and its children's; it lasts as long as the longest of them.</summary>
    Particles[] _ps = [];

    protected override void OnCreate() => _ps = [.. Object.GetAllInChildren<Particles>()];

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        if (DestroyType == EDestroyType.FixedDuration)
            AssignLifespan(Duration);
        else if (DestroyType == EDestroyType.OnEndPlay && _ps.Length > 0)
            AssignLifespan(_ps.Max(particles => particles.PlayTime));
    }
}
