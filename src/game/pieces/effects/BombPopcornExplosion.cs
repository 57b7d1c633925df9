namespace Sunvarrow.Pieces;

/// <summary>The burst of a popcorn tub.</summary>
public sealed class BombPopcornExplosion(Skeleton sanim) : BoardObject
{
    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        StartRoutine(PlayOutProcess(sanim, "Fire"));
    }
}
