namespace Sunvarrow.Pieces;

/// <summary>Chains hold a piece in place until it is blasted or matched.</summary>
public sealed class CoverChain(Skeleton sanim) : Cover(BlockType.CoverChain, sanim)
{
    public override void Grab()
    {
        base.Grab();
        PlaySound("Puzzle_Bine_Touch");
    }

    protected override void Explode()
    {
        GameUtility.CreateEffect("Cover_Box_Explosion", Object.Position, Scene.ParentParticles);
        PlaySound("Puzzle_Bine_Break");
    }
}
