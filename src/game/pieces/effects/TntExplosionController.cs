namespace Sunvarrow.Pieces;

/// <summary>The blast of an ice cream.</summary>
public sealed class TntExplosionController : ObjectPoolEntry
{
    public float LifeTime;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        AssignLifespan(LifeTime);
    }
}
