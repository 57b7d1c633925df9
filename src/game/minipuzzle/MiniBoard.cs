using Sunvarrow.Decoration;
using static Sunvarrow.Decoration.SaveData;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// The board of one level as the puzzle plays it: the cells of <see cref="SaveData"/> that are on, the step time that
/// every timer runs by, and what the board itself can answer: where a cell is, what lies beyond it, where the walls are
/// and what matches.
/// </summary>
sealed class MiniBoard(SaveData state)
{
    public const int RunLength = 3;

    public static readonly Point[] Square = [Point.Zero, Flow.Right, Flow.Right + Flow.Down, Flow.Down];

    /// <summary>The smoothed frame time, by which every timer of the puzzle runs. It eases in from 0.</summary>
    public float tick;

    public SaveData State => state;

    /// <summary>The cells that are on, column by column from the top left.</summary>
    public Cell[] Cells { get; private set; } = [];

    public puz_checking_info Run => state.puz_check;

    public float BaseSpeed => Run.dropspd[0];

    public Cell At(Point coord) => state.blk_map[coord.x, coord.y];

    public Vector2 HomeOf(Cell cell) => state.HomeOf(cell.Coord);

    /// <summary>The sixth colour comes only from level files.</summary>
    public static int RandomColour() => Chance.Range(BLK_NORMAL_1, BLK_NORMAL_6);

    public void Lay(MiniLevel level)
    {
        foreach (var (coord, piece) in level.Pieces)
        {
            var drawn = RandomColour();
            state.setBlockPos(coord.x, coord.y, piece ?? drawn);
            At(coord).on = level.Mask.Contains(coord);
        }
        foreach (var spawn in level.Spawns)
            At(spawn).regen_dir = PUZ_DIRE_DOWN;
        Cells = [.. state.blk_map.Cast<Cell>().Where(cell => cell.on)];
    }

    public Cell NextOf(Cell cell) => At(cell.Coord + Flow.Leaving(cell.def_dir));

    /// <summary>Whether a wall parts two neighbours. Between diagonal ones, it must block both ways round the corner.</summary>
    public bool wallExist(Cell from, Cell to)
    {
        var (a, b) = (from.Coord, to.Coord);
        if (a.x == b.x)
            return (a.y < b.y ? from : to).wallOn[PUZ_WALL_DOWN];
        if (a.y == b.y)
            return (a.x < b.x ? from : to).wallOn[PUZ_WALL_RIGHT];
        var (beside, under) = (At(new Point(b.x, a.y)), At(new Point(a.x, b.y)));
        return (wallExist(from, beside) || wallExist(beside, to)) && (wallExist(from, under) || wallExist(under, to));
    }

    public static bool IsAlike(Cell cell, Cell other) => other.HoldsColour && other.blk_type == cell.blk_type;

    /// <summary>How many pieces of a cell's colour follow it without a gap.</summary>
    public int CountAlike(Cell cell, Point step)
    {
        var count = 0;
        for (var next = cell.Coord + step; IsAlike(cell, At(next)); next += step)
            count++;
        return count;
    }

    public bool StartsSquare(Cell corner) =>
        corner.HoldsColour && Square.All(offset => IsAlike(corner, At(corner.Coord + offset)));

    public bool IsInMatch(Cell cell) => cell.HoldsColour
        && (CountAlike(cell, Flow.Left) + CountAlike(cell, Flow.Right) + 1 >= RunLength
            || CountAlike(cell, Flow.Up) + CountAlike(cell, Flow.Down) + 1 >= RunLength
            || Square.Any(offset => StartsSquare(At(cell.Coord - offset))));
}
