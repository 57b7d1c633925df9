/*
 * Rates what a bomb would hit by adding up cell values on the board as it stands. RateAll sends
 * taps to OfBomb, and RateSwap sends swaps to OfBombSwap, which also takes off what the bombs were
 * worth keeping. Blast shapes are tests on the offset from the centre, summed by OfArea, while a
 * mirror ball goes by colour through OfColor.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

// What bombs and their combinations would hit.
public sealed partial class MoveJudge
{
    /// <summary>A bomb caught in a blast goes off for free, but not where the player would have put it.</summary>
    const float CaughtBomb = 8;

    /// <summary>
    /// Null means that the swap is no move, as when a mirror ball is dragged into a gap. Joining
    /// two bombs spends both: with more than four moves left, a rocket and an ice cream cost 8.5 +
    /// 13 = 21.5.
    /// </summary>
    float? OfBombSwap(Block bomb, Block? other, Move move)
    {
        var spent = WorthOfKeeping(bomb.BlockType);
        if (other is BlockBomb)
            return OfCombination(bomb.BlockType, other.BlockType, move.To) - spent - WorthOfKeeping(other.BlockType);
        if (bomb.BlockType != BlockType.MirrorBall)
            return OfBomb(bomb.BlockType, move.To, grass: HasGrass(move.From)) - spent;
        return other is BlockNormal ? OfColor(other.ColorType, HasGrass(move.From) || HasGrass(move.To)) - spent : null;
    }

    float OfBomb(BlockType bomb, Point at, bool grass = false) => bomb switch
    {
        BlockType.RocketHorizontal => OfArea(at, grass, offset => offset.y == 0),
        BlockType.RocketVertical => OfArea(at, grass, offset => offset.x == 0),
        BlockType.Popcorn => OfArea(at, grass, offset => Math.Abs(offset.x) + Math.Abs(offset.y) <= 1) + OfFlyer(at),
        BlockType.IceCream => OfArea(at, grass, offset => IsInCircle(offset, 2)),
        _ => ColorsOnBoard().Select(color => OfColor(color, HasGrass(at))).DefaultIfEmpty().Average(),
    };

    /// <summary>
    /// Sorting the pair makes the rating the same whichever bomb is dragged. Arms are tried from
    /// the top, so two ice creams take the radius 3 arm, and reordering BlockType can send a mixed
    /// pair to another arm.
    /// </summary>
    float OfCombination(BlockType a, BlockType b, Point at)
    {
        var (lesser, greater) = a < b ? (a, b) : (b, a);
        return (lesser, greater) switch
        {
            (BlockType.MirrorBall, _) => OfArea(at, false, _ => true),
            (_, BlockType.MirrorBall) => 0.8f * OfArea(at, false, _ => true),
            (BlockType.IceCream, _) => OfArea(at, false, offset => IsInCircle(offset, 3)),
            (BlockType.Popcorn, BlockType.Popcorn) => OfBomb(BlockType.Popcorn, at) + 2 * OfFlyer(at) + 4,
            (BlockType.Popcorn, _) => OfBomb(BlockType.Popcorn, at) + OfBomb(greater, FlyerTarget()),
            (_, BlockType.Popcorn) => OfBomb(BlockType.Popcorn, at) + OfBomb(lesser, FlyerTarget()),
            (_, BlockType.IceCream) => OfArea(at, false, offset => Math.Abs(offset.x) <= 1 || Math.Abs(offset.y) <= 1),
            _ => OfArea(at, false, offset => offset.x == 0 || offset.y == 0),
        };
    }

    /// <summary>
    /// Cuts only the corners off a square: radius 2 leaves 25 - 4 = 21 cells, radius 3 leaves 45.
    /// </summary>
    static bool IsInCircle(Point offset, int radius) =>
        Math.Max(Math.Abs(offset.x), Math.Abs(offset.y)) <= radius && Math.Abs(offset.x) + Math.Abs(offset.y) < 2 * radius;

    float OfArea(Point center, bool grass, Func<Point, bool> reaches)
    {
        grass |= HasGrass(center);
        var score = 0f;
        foreach (var cell in _cells.Where(cell => reaches(cell - center)))
        {
            score += _values.OfBlast(cell) + (grass ? _values.OfGrass(cell) : 0);
            // Rating moves nothing, so a swapped bomb still stands beside the centre. Passing over
            // neighbours keeps it from counting as caught by its own blast.
            if (cell != center && !_board.IsAdjacentCoord(cell, center) && Movable(cell) is BlockBomb and not BlockBombMirrorBall)
                score += CaughtBomb;
        }
        return score;
    }

    Point FlyerTarget() => _cells.MaxBy(_values.OfBlast);

    float OfFlyer(Point from) => Math.Max(_values.OfBlast(FlyerTarget()), HasGrass(from) ? _cells.Max(_values.OfGrass) : 0);

    IEnumerable<BlockColorType> ColorsOnBoard() =>
        _board.AllBlocks.OfType<BlockNormal>().Select(piece => piece.ColorType).Distinct();

    /// <summary>
    /// A cell beside two pieces of the colour scores once for each.
    /// </summary>
    float OfColor(BlockColorType color, bool grass)
    {
        var score = 0f;
        foreach (var piece in _board.AllBlocks.Where(piece =>
            piece.ColorType == color && !_board.HasClusteringDisableCover(piece.Coord)))
        {
            score += _values.OfBlast(piece.Coord) + (grass ? _values.OfGrass(piece.Coord) : 0);
            foreach (var side in Directions.Sides)
                score += _values.OfMatchBeside(piece.Coord.Step(side));
        }
        return score;
    }
}
