using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>
/// What an attentive player thinks each cell is worth to the goals, going by what is on screen. A plain piece is worth 1.
/// </summary>
sealed class CellValues
{
    const float ColorGoal = 5, GoalHit = 10, Obstacle = 3, WalkerStep = 8;
    const int Stranded = 14;

    readonly GameManager _board;
    readonly HashSet<Point> _walkerWays = [];
    readonly List<IceObject> _figures;

    public CellValues(GameManager board)
    {
        _board = board;
        _figures = Wants(GameObjectiveType.IceObject) ? [.. board.AllIceObjects] : [];
        if (Wants(GameObjectiveType.OffWork))
            foreach (var walker in board.AllBlocks.OfType<BlockOffWork>())
                _walkerWays.UnionWith(WayOut(walker.Coord).Skip(1));
    }

    /// <summary>Matching a piece of a colour on a cell; under a chain, that breaks the chain.</summary>
    public float OfMatched(Point cell, BlockColorType color)
    {
        if (_board.GetCoverController(cell) is { } cover)
            return OfCover(cover);
        var wanted = Wants(GameUtility.GetGameObjectiveType(BlockType.Normal, color));
        return 1 + (wanted ? ColorGoal : 0) + OfPlace(cell);
    }

    /// <summary>A blast on a cell, not counting a bomb that it sets off.</summary>
    public float OfBlast(Point cell) => (_board.GetCoverController(cell), _board.GetBlockController(cell)) switch
    {
        ({ } cover, _) => OfCover(cover),
        (_, null) => OfIce(cell),
        (_, BlockNormal piece) => OfMatched(cell, piece.ColorType),
        (_, { } other) => OfSpecial(other),
    };

    /// <summary>A match next to a cell.</summary>
    public float OfMatchBeside(Point cell) => _board.GetCoverController(cell) is { } cover
        ? PieceKinds.Of(cover.CoverType).HitBeside ? OfCover(cover) : 0
        : _board.GetBlockController(cell) is { } block ? OfSpecial(block) : 0;

    /// <summary>Grass reaching a cell.</summary>
    public float OfGrass(Point cell) =>
        Wants(GameObjectiveType.Grass) && _board.ValidateCellCoordinate(cell) && !_board.IsExistTile(cell)
            && !_board.HasCover(cell) ? GoalHit : 0;

    /// <summary>Swapping a walker from one cell to another: towards an exit is good.</summary>
    public float OfWalkerMove(Point from, Point to) =>
        Wants(GameObjectiveType.OffWork) ? WalkerStep * (StepsToExit(from) - StepsToExit(to)) : 0;

    bool Wants(GameObjectiveType goal) => _board.GetObjectiveCount(goal) > 0;

    float OfCover(Cover cover)
    {
        var isGoal = PieceKinds.Of(cover.CoverType).Goal is { } goal && Wants(goal);
        var blocksTrack = Wants(GameObjectiveType.Yoyo) && _board.IsExistYoyoLine(cover.Coord);
        var hidesGoal = _board.GetBlockController(cover.Coord) is BlockDocuments or BlockOffWork or BlockDocMaker
            || (Wants(GameObjectiveType.Grass) && !_board.IsExistTile(cover.Coord));
        return (isGoal ? GoalHit : Obstacle) + (blocksTrack || hidesGoal ? GoalHit / 2 : 0) + OfPlace(cover.Coord);
    }

    float OfSpecial(Block block) => block switch
    {
        BlockDocuments =>
            (Wants(GameObjectiveType.Document) ? GoalHit : 1) + (_walkerWays.Contains(block.Coord) ? WalkerStep : 0),
        BlockDocMaker when Wants(GameObjectiveType.Document) => 0.7f * GoalHit,
        BlockYoyo yoyo when Wants(GameObjectiveType.Yoyo) =>
            _board.GetNextYoyoPath(yoyo.Coord, yoyo.PrevMoveCoord, out var next) && !_board.HasCover(next.Coord) ? GoalHit : 0,
        _ => 0,
    };

    float OfPlace(Point cell) => OfIce(cell) + (_walkerWays.Contains(cell) ? WalkerStep : 0);

    float OfIce(Point cell)
    {
        if (!_board.IsExistTile(cell, BlockType.TileIce))
            return 0;
        return _figures.Exists(figure => figure.IsInsideCoord(cell)) || Wants(GameObjectiveType.Grass) ? GoalHit : 0.5f;
    }

    int StepsToExit(Point cell) => WayOut(cell) is [.., var last] way && _board.IsExitSpot(last) ? way.Count : Stranded;

    /// <summary>The cells along the flow, up to an exit or the edge.</summary>
    List<Point> WayOut(Point from)
    {
        List<Point> way = [];
        for (var at = from; _board.GetCellController(at) is { } cell && !way.Contains(at); at = at.Step(cell.OutDirection))
        {
            way.Add(at);
            if (_board.IsExitSpot(at))
                break;
        }
        return way;
    }
}
