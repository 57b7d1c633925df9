namespace Sunvarrow.Board;

/// <summary>The flying popcorns in the air, and the cells they have claimed so that no two aim at the same one.</summary>
public sealed class FlyingBombs : IFlyingBombs
{
    readonly Dictionary<int, SceneObject> _flyingBombs = [];
    readonly HashSet<Point> _cellAttackMarker = [];
    int _flyingBombIndex;

    public bool IsExistFlyingBomb() => _flyingBombs.Count > 0;

    public int RegisterFlyingBomb(SceneObject bomb)
    {
        _flyingBombs.Add(_flyingBombIndex, bomb);
        return _flyingBombIndex++;
    }

    public void RequestRemoveFlyingBomb(int bombId)
    {
        if (_flyingBombs.Remove(bombId, out var bomb))
            ObjectPoolManager.Instance.Return(bomb);
    }

    /// <summary>Claims a cell. False when another flyer has.</summary>
    public bool TakeCellForAttack(Point coord) => _cellAttackMarker.Add(coord);

    public void RemoveCellAttackMarker(Point coord) => _cellAttackMarker.Remove(coord);
}
