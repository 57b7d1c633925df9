namespace Sunvarrow.Board;

/// <summary>The flying popcorns in the air, and the cells they have claimed.</summary>
public interface IFlyingBombs
{
    int RegisterFlyingBomb(SceneObject bomb);
    void RequestRemoveFlyingBomb(int bombId);

    /// <summary>Claims a cell. False when another flyer has.</summary>
    bool TakeCellForAttack(Point coord);

    void RemoveCellAttackMarker(Point coord);
}
