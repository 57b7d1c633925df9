using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>The blast patterns that bombs, flying popcorn and hammers have in common.</summary>
static class Blasts
{
    public const float _kFillDelay = 0.3f;
    const float _kBlockExplosionInterval = 0.012f;
    const float ConversionInterval = 0.075f;
    const float ColorExplosionDelay = 0.5f;

    public static bool IsRocket(BlockType type) => type is BlockType.RocketHorizontal or BlockType.RocketVertical;

    public static bool UsesEnhancedRockets => GameAdaptor.Instance.UsedBoostItem(InGameItemType.Booster_EnhancedRocket);

    /// <summary>Sends rockets along the row or column through a cell and, when wide, along its two neighbours.</summary>
    public static void FireRockets(this IBlasts board, Point centre, bool vertical, bool wide, bool grass, float delay = 0)
    {
        int reach = wide ? 1 : 0;
        for (int offset = -reach; offset <= reach; offset++)
        {
            var coord = vertical ? new Point(centre.x + offset, centre.y) : new Point(centre.x, centre.y + offset);
            if (vertical)
                board.ExplodeBlockVertical(coord, delay, _kFillDelay, grass);
            else
                board.ExplodeBlockHorizontal(coord, delay, _kFillDelay, grass);
            board.CreateExplosionEffect(coord, vertical, delay);
        }
    }

    public static void ExplodeWholeBoard(this IBlasts blasts, IBoardCells board, Point centre)
    {
        bool grass = board.IsExistTile(centre, BlockType.TileGrass);
        blasts.ExplodeBlockCircle(centre, Math.Max(board.BoardWidth, board.BoardHeight), _kBlockExplosionInterval, grass, true);
    }

    /// <summary>
    /// Marks every piece of one colour, one after another, to go off as it is or as a bomb of the given kind.
    /// Returns how long that takes.
    /// </summary>
    /// <param name="origin">The piece that was swapped or struck, which goes first; null when there is none.</param>
    /// <param name="color">The colour to take, or None to draw one.</param>
    /// <param name="beams">Told when each piece will be marked.</param>
    public static float ConvertColor(
        this IMirrorBallChains chains, IBoardCells board, IStageProgress stage, int chainId, Point? origin, BlockType kind,
        BlockColorType color, bool grass, MirrorBeams? beams = null)
    {
        List<Point> targets = [];
        board.GetAllBlocksByColor(color == BlockColorType.None ? stage.RandomizeBlockColor() : color, targets);
        MathUtility.Shuffle(targets);
        chains.RegisterMirrorBallExplosion(chainId, grass);

        bool makesBombs = GameUtility.IsBombBlock(kind);
        if (origin is { } first && makesBombs)
            board.GetBlockController(first)?.AssignStateMirrorBallReadyExplode(chainId, ConversionInterval);
        else if (origin is { } marked)
            chains.AddMirrorBallExplosion(chainId, marked, BlockType.Normal, 0, ColorExplosionDelay);

        int count = 0;
        foreach (var coord in targets.Where(coord => coord != origin && board.CanConvert(coord)))
        {
            float changeDelay = ++count * ConversionInterval;
            beams?.Aim(board.CalculateCellPostion(coord), changeDelay);
            if (IsRocket(kind))
                kind = Chance.Range(0, 100) < 50 ? BlockType.RocketHorizontal : BlockType.RocketVertical;
            if (makesBombs)
                chains.AddMirrorBallExplosion(chainId, coord, kind, changeDelay, changeDelay);
            else
                chains.AddMirrorBallExplosion(chainId, coord, BlockType.Normal, changeDelay, ColorExplosionDelay);
        }
        return count * ConversionInterval + (makesBombs ? 0 : ColorExplosionDelay);
    }

    static bool CanConvert(this IBoardCells board, Point coord) =>
        board.GetBlockController(coord)?.State
            is Block.StateType.Idle or Block.StateType.Swap or Block.StateType.ClusterFromMirrorBall
        && board.GetCoverController(coord)?.CoverType != BlockType.CoverBox;

    /// <summary>Plays a pooled effect on the board; nothing when the pools have none to give.</summary>
    public static void ShowEffect(this BoardScene board, string name, Vector2 position)
    {
        if (ObjectPoolManager.Instance.Get(name) is not { } effect)
            return;
        effect.Get<ObjectPoolEntry>()!.Use(board.ParentParticles);
        effect.Position = position;
    }
}
