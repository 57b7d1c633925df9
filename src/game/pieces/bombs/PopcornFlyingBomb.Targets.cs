using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

// Each Pick method adds its candidates to the cache and says whether there are any.
public sealed partial class PopcornFlyingBomb
{
    readonly List<Point> _targetsCache = [];

    /// <summary>Scratch list for the pieces a search starts from.</summary>
    readonly List<Point> _targetsCache2 = [];

    /// <summary>Every cell of the board, read on the first search that needs it in this flight.</summary>
    List<Point>? _cellCoordCache;

    /// <summary>
    /// Claims a cell of the most pressing goal. If other kernels hold them all, it does not settle for a lesser one.
    /// </summary>
    bool SearchTarget()
    {
        _targetsCache.Clear();
        if (!PickGoalTargets())
            PickBlockRandomly(BlockType.Normal, BlockColorType.None);

        MathUtility.Shuffle(_targetsCache);
        foreach (var coord in _targetsCache)
        {
            if (!Flyers.TakeCellForAttack(coord))
                continue;
            _targetCoord = coord;
            return true;
        }
        return false;
    }

    bool PickGoalTargets() =>
        (Needs(GameObjectiveType.Box) && PickBlockRandomly(BlockType.CoverBox, BlockColorType.None))
        || (Needs(GameObjectiveType.Document) && PickBlockRandomly(BlockType.SpecialDocument, BlockColorType.None))
        || (Needs(GameObjectiveType.OffWork) && PickOffWorkTarget())
        || (Needs(GameObjectiveType.Yoyo) && PickYoyo())
        || (Needs(GameObjectiveType.IceObject) && PickIceObjectTarget())
        || (Needs(GameObjectiveType.Grass) && HasGrass(SourceCoord) && PickEmptyGrassTarget())
        || (Needs(GameObjectiveType.Document) && PickDocMaker())
        || Enum.GetValues<BlockColorType>().Any(color => color != BlockColorType.None
            && Needs(GameUtility.GetGameObjectiveType(BlockType.Normal, color)) && PickBlockRandomly(BlockType.Normal, color));

    bool Needs(GameObjectiveType goal) => Progress.GetObjectiveCount(goal) > 0;

    bool PickBlockRandomly(BlockType blockType, BlockColorType colorType)
    {
        if (blockType == BlockType.CoverBox)
            Cells.GetAllCoverCoordsByType(blockType, _targetsCache);
        else if (colorType == BlockColorType.None)
            Cells.GetAllBlocksByType(blockType, _targetsCache);
        else
            Cells.GetAllBlocksByColor(colorType, _targetsCache);
        return _targetsCache.Count > 0;
    }

    bool PickDocMaker() => PickBlockRandomly(BlockType.SpecialDocMaker, BlockColorType.None);

    /// <summary>Whatever stands in the way of one of the walkers.</summary>
    bool PickOffWorkTarget()
    {
        var walkers = CellsOf(BlockType.SpecialOffWork);
        MathUtility.Shuffle(walkers);
        return walkers.Any(walker => Pick(WayFrom(walker).Where(coord =>
            Cells.HasCover(coord)
                || (Cells.GetBlockController(coord) is { } block && ValidateOffworkTargetType(block.BlockType)))));
    }

    static bool ValidateOffworkTargetType(BlockType blockType) =>
        blockType is BlockType.Normal or BlockType.SpecialDocument || GameUtility.IsBombBlock(blockType);

    /// <summary>The cells downstream of one, until the flow leaves the board or comes full circle.</summary>
    IEnumerable<Point> WayFrom(Point coord)
    {
        HashSet<Point> visited = [coord];
        while (Cells.GetCellController(coord) is { } cell)
        {
            coord = coord.Step(cell.OutDirection);
            if (!Cells.ValidateCellCoordinate(coord) || !visited.Add(coord))
                break;
            yield return coord;
        }
    }

    /// <summary>Each yoyo, or the cover that blocks its next step.</summary>
    bool PickYoyo() => Pick(CellsOf(BlockType.Yoyo).Select(coord =>
        Cells.GetBlockController(coord) is BlockYoyo yoyo
        && Cells.GetNextYoyoPath(coord, yoyo.PrevMoveCoord, out var next) && Cells.HasCover(next.Coord)
            ? next.Coord
            : coord));

    bool PickIceObjectTarget() =>
        Cells.PickIceObjectControllerAtRandom() is { } frozen && frozen.PickExistingTileCoord(out var coord) && Pick([coord]);

    bool PickEmptyGrassTarget()
    {
        if (_cellCoordCache == null)
            Cells.GetAllCellCoords(_cellCoordCache = []);
        return Pick(_cellCoordCache.Where(coord => !HasGrass(coord) && !Cells.IsExistTile(coord, BlockType.TileConveyorBelt)));
    }

    bool Pick(IEnumerable<Point> candidates)
    {
        _targetsCache.AddRange(candidates);
        return _targetsCache.Count > 0;
    }

    List<Point> CellsOf(BlockType blockType)
    {
        _targetsCache2.Clear();
        Cells.GetAllBlocksByType(blockType, _targetsCache2);
        return _targetsCache2;
    }
}
