namespace Sunvarrow.Pieces;

/// <summary>What lies on a cell's floor, under its piece.</summary>
public abstract class Tile(BlockType tileType, Renderer renderer) : BoardObject
{
    protected const int _kDefaultOrderInLayer = 15;
    const int _kTutorialOrderInLayer = 1990;

    public int Identifier;
    public Point Coord;

    protected Renderer _renderer = renderer;

    public BlockType TileType => tileType;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _renderer.SortingOrder = _kDefaultOrderInLayer;
    }

    /// <summary>A blast reached the cell and found neither a cover nor a piece on it.</summary>
    public virtual void OnExplosionBreak()
    {
    }

    public void OnSelectedTutorialTarget() => _renderer.SortingOrder = _kTutorialOrderInLayer;

    public void OnResetTutorialTarget() => _renderer.SortingOrder = _kDefaultOrderInLayer;
}
