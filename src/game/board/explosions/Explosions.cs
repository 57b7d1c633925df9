using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// The patterns that bombs and hammers book, the effects that go with them, and the hits when a booking falls due.
/// </summary>
public sealed class Explosions(BoardModel model, BoardScene scene, BoardTerrain terrain) : IBlasts
{
    const float _kBlockFillDelay = 0.3f;

    /// <summary>Seconds per cell of a line.</summary>
    const float _kBlockRocketExplosionInterval = 0.058f;

    /// <summary>Seconds per unit of squared distance from a circle's centre.</summary>
    const float _kBlockCircleExplosionInterval = 0.04f;

    Action<Point, CellOccupationFlag>? _hitCell;

    public void ExplodeBlockHorizontal(Point coord, bool grass) => ExplodeBlockHorizontal(coord, 0, _kBlockFillDelay, grass);

    public void ExplodeBlockHorizontal(Point coord, float startDelay, float fillDelay, bool grass)
    {
        ExplodeRay(coord, DirectionType.Left, 0, coord.x - model.BoardRectMin.x, startDelay, fillDelay, grass);
        ExplodeRay(coord, DirectionType.Right, 1, model.BoardRectMax.x - coord.x, startDelay, fillDelay, grass);
    }

    public void ExplodeBlockVertical(Point coord, bool grass) => ExplodeBlockVertical(coord, 0, _kBlockFillDelay, grass);

    public void ExplodeBlockVertical(Point coord, float startDelay, float fillDelay, bool grass)
    {
        ExplodeRay(coord, DirectionType.Top, 0, coord.y - model.BoardRectMin.y, startDelay, fillDelay, grass);
        ExplodeRay(coord, DirectionType.Bottom, 1, model.BoardRectMax.y - coord.y, startDelay, fillDelay, grass);
    }

    /// <summary>Half a line. It crosses gaps in the board, and carries grass onward from the first grass it meets.</summary>
    void ExplodeRay(Point origin, DirectionType direction, int first, int last, float startDelay, float fillDelay, bool grass)
    {
        var step = Point.Zero.Step(direction);
        for (var distance = first; distance <= last; distance++)
        {
            var coord = new Point(origin.x + step.x * distance, origin.y + step.y * distance);
            if (!model.ValidateCellCoordinate(coord))
                continue;
            grass |= model.IsExistTile(coord, BlockType.TileGrass);
            BookExplosion(coord, startDelay + _kBlockRocketExplosionInterval * distance, fillDelay, grass);
        }
    }

    public void ExplodeBlockCircle(Point coord, int radius, bool grass, bool inclusive) =>
        ExplodeBlockCircle(coord, radius, _kBlockCircleExplosionInterval, grass, inclusive);

    /// <summary>The square around a cell, spreading outwards; its four corners only when <paramref name="inclusive"/>.</summary>
    public void ExplodeBlockCircle(Point coord, int radius, float interval, bool grass, bool inclusive)
    {
        foreach (var cell in model.CellsAround(coord, radius))
        {
            var (dx, dy) = cell - coord;
            var squaredDistance = dx * dx + dy * dy;
            if (inclusive || squaredDistance < 2 * radius * radius)
                BookExplosion(cell, squaredDistance * interval, _kBlockFillDelay, grass);
        }
    }

    void BookExplosion(Point coord, float delay, float fillDelay, bool grass)
    {
        model.AddCellOccupation(coord, delay, CellOccupationFlag.Explosion | (grass ? CellOccupationFlag.CreateGrass : 0));

        // The cell stays closed while the piece plays its break, or the one above would fall through it.
        model.AddCellOccupation(coord, delay + fillDelay, CellOccupationFlag.Occupation);
    }

    /// <summary>The two halves of a rocket, flying apart from a cell.</summary>
    public void CreateExplosionEffect(Point coord, bool vertical, float delay = 0)
    {
        var enhanced = GameAdaptor.Instance.UsedBoostItem(InGameItemType.Booster_EnhancedRocket);
        scene.StartRoutine(CreateExplosionEffectProcess(coord, vertical, delay,
            enhanced ? "Bomb_Rocket_Explosion_Enhanced" : "Bomb_Rocket_Explosion"));
    }

    public void CreateExplosionEffect(Point coord, bool vertical, string effectName) =>
        scene.StartRoutine(CreateExplosionEffectProcess(coord, vertical, 0, effectName));

    IEnumerator<Wait> CreateExplosionEffectProcess(Point coord, bool vertical, float delay, string effectName)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        LaunchRocketHalf(effectName, coord, vertical ? DirectionType.Top : DirectionType.Left);
        LaunchRocketHalf(effectName, coord, vertical ? DirectionType.Bottom : DirectionType.Right);
    }

    void LaunchRocketHalf(string effectName, Point coord, DirectionType direction)
    {
        if (BoardScene.Take<BombRocketExplosion>(effectName) is not { } half)
            return;
        half.FlyingDrection = direction;
        UseAt(half, coord);
    }

    /// <summary>The burst of a normal piece, in its colour.</summary>
    public void CreateBlockExplosionParticle(BlockColorType colorType, Point coord)
    {
        if (colorType == BlockColorType.None || BoardScene.Take<BlockNormalExplosionSpine>("Block_Normal_Explosion_02") is not { } burst)
            return;
        burst.ColorType = colorType;
        UseAt(burst, coord);
    }

    void UseAt(ObjectPoolEntry entry, Point coord) =>
        scene.UseAt(entry, scene.ParentParticles, model.CalculateCellPostion(coord));

    public void UpdateCellOccupations() => model.AdvanceCellOccupations(Time.Delta, _hitCell ??= HitCell);

    /// <summary>An explosion hits only the topmost thing on its cell.</summary>
    void HitCell(Point coord, CellOccupationFlag flag)
    {
        if (model.GetCoverController(coord) is { } cover)
        {
            cover.OnExplosion();
            return;
        }

        var block = model.GetBlockController(coord);
        var grassGrows = block == null || block.BlockType == BlockType.Normal || GameUtility.IsBombBlock(block.BlockType);
        if (grassGrows && flag.HasFlag(CellOccupationFlag.CreateGrass))
            terrain.LoadGrassTile(coord, checkObjective: true);

        if (block != null)
            block.OnExplosionBreak(flag);
        else
            model.GetTileController(coord)?.OnExplosionBreak();
    }
}
