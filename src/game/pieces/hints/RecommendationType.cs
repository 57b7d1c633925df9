namespace Sunvarrow.Pieces;

/// <summary>The kind of move a hint suggests.</summary>
public enum RecommendationType
{
    BombCombine,
    BombSingle,
    Clustering,
}
