using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>A crate. It hides its piece, and breaks from blasts and from matches beside it.</summary>
public sealed class CoverBox(Skeleton sanim) : Cover(BlockType.CoverBox, sanim)
{
    public override void Grab()
    {
        base.Grab();
        PlaySound("Puzzle_Chest_Touch");
    }

    public override void OnClusteringBreak(ClusteringSourceType sourceType) => OnExplosion();

    protected override void Explode() => PlaySound("Puzzle_Chest_Break");
}
