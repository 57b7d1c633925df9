using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>
/// Rates every move on the board as it looks now, one move deep. Like a person it sees what a move breaks and which bomb
/// it leaves, but not what will fall or spawn afterwards.
/// </summary>
public sealed partial class MoveJudge
{
    readonly GameManager _board;
    readonly CellValues _values;
    readonly ClusterSearch _search;
    readonly ClusterInfo _group = new();
    readonly List<Point> _cells = [];
    Move _imagined;

    public MoveJudge(GameManager board)
    {
        (_board, _values) = (board, new CellValues(board));
        _search = new ClusterSearch((cell, color) =>
            PieceAfterMove(cell)?.ColorType == color && !board.HasClusteringDisableCover(cell));
        board.GetAllCellCoords(_cells);
    }

    /// <summary>Every move that the board would count.</summary>
    public IEnumerable<(Move Move, float Score)> RateAll()
    {
        foreach (var from in _cells)
        {
            if (Movable(from) is not { } piece)
                continue;
            if (piece is BlockBomb)
                yield return (new Move(from, from), OfBomb(piece.BlockType, from) - WorthOfKeeping(piece.BlockType));

            foreach (var side in Directions.Sides)
                if (new Move(from, from.Step(side)) is var move && RateSwap(move, piece) is { } score)
                    yield return (move, score);
        }
    }

    Block? Movable(Point cell) =>
        !_board.HasCover(cell) && _board.GetBlockController(cell) is { } piece and not BlockBomb { IsImmuneState: true }
            && piece.ValidateSwap()
            ? piece
            : null;

    Block? PieceAfterMove(Point cell) =>
        _board.GetBlockController(cell == _imagined.From ? _imagined.To : cell == _imagined.To ? _imagined.From : cell);

    float? RateSwap(Move move, Block piece)
    {
        var other = Movable(move.To);
        var intoGap = _board.ValidateCellCoordinate(move.To) && !_board.IsExistBlock(move.To) && !_board.HasCover(move.To);
        if ((other == null && !intoGap) || _board.IsExistWallTile(move.From, move.To))
            return null;

        // Only bombs care which of the two is dragged, so any other pair is rated once.
        if (piece is not BlockBomb && other != null && (other is BlockBomb || other.Identifier < piece.Identifier))
            return null;

        _imagined = move;
        var match = OfMatchAt(move.To) + OfMatchAt(move.From);
        var walk = piece is BlockOffWork ? _values.OfWalkerMove(move.From, move.To) : 0;
        if (other is BlockOffWork)
            walk += _values.OfWalkerMove(move.To, move.From);

        if (piece is BlockBomb)
            return OfBombSwap(piece, other, move) + match + walk;
        return match > 0 ? match + walk : null;
    }

    float OfMatchAt(Point seed)
    {
        if (PieceAfterMove(seed) is not BlockNormal piece)
            return 0;
        _search.ClusterBlocksByColor(_group, ClusteringSourceType.Help, seed, piece.ColorType);
        if (!_search.MakeCompletedClusters(_group))
            return 0;

        var matched = _group.Results.SelectMany(cluster => cluster.Coords).ToHashSet();
        var spreadsGrass = matched.Any(HasGrass);
        var score = WorthOfMaking(_group.Results.MinBy(cluster => cluster.Type).Bomb);
        foreach (var cell in matched)
        {
            score += _values.OfMatched(cell, piece.ColorType) + (spreadsGrass ? _values.OfGrass(cell) : 0);
            if (!_board.HasCover(cell))
                foreach (var side in Directions.Sides)
                    score += _values.OfMatchBeside(cell.Step(side));
        }

        // A match far down the flow shakes up more of the board.
        return score + 0.15f * Upstream(seed);
    }

    int Upstream(Point cell)
    {
        var count = 0;
        while (count < StageDrawing.MaxHeight && _board.ValidateCellCoordinate(cell = _board.GetPrevConnectedCoord(cell)))
            count++;
        return count;
    }

    bool HasGrass(Point cell) => _board.IsExistTile(cell, BlockType.TileGrass);

    /// <summary>A bomb is a good move in store, as long as there is a move left to fire it with.</summary>
    float WorthOfMaking(BlockType bomb) => _board.RemainMoveCount <= 1 ? 0 : bomb switch
    {
        BlockType.Popcorn => 14,
        BlockType.RocketHorizontal or BlockType.RocketVertical => 17,
        BlockType.IceCream => 26,
        BlockType.MirrorBall => 45,
        _ => 0,
    };

    /// <summary>Left alone, a bomb may find a better place or a partner.</summary>
    float WorthOfKeeping(BlockType bomb) => _board.RemainMoveCount <= 4 ? 0 : 0.5f * WorthOfMaking(bomb);
}
