using System.Text;
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>Traces the edge of a set of cells: one loop for each island and each hole.</summary>
public static class BoardOutline
{
    /// <summary>A grid point at which the edge turns. Cell (x, y) has the points (x, y) to (x + 1, y + 1).</summary>
    public readonly record struct Corner(Point At, DirectionType Arriving, DirectionType Leaving);

    /// <summary>Loops run with the cells on their right. Cells that touch only at a point are joined there.</summary>
    public static List<List<Corner>> Trace(IEnumerable<Point> coords)
    {
        HashSet<Point> cells = [.. coords];
        HashSet<(Point From, DirectionType Heading)> edges = [];
        foreach (var cell in cells)
        {
            var from = cell;
            var heading = DirectionType.Right;
            for (int side = 0; side < 4; side++, from = from.Step(heading), heading = heading.Clockwise())
                if (!cells.Contains(cell.Step(heading.CounterClockwise())))
                    edges.Add((from, heading));
        }

        List<List<Corner>> loops = [];
        HashSet<(Point, DirectionType)> walked = [];
        foreach (var start in edges.Where(edge => !walked.Contains(edge)))
        {
            List<Corner> loop = [];
            for (var edge = start; walked.Add(edge);)
            {
                var end = edge.From.Step(edge.Heading);
                DirectionType[] choices = [edge.Heading.CounterClockwise(), edge.Heading, edge.Heading.Clockwise()];
                var next = choices.First(heading => edges.Contains((end, heading)));
                if (next != edge.Heading)
                    loop.Add(new Corner(end, edge.Heading, next));
                edge = (end, next);
            }
            loops.Add(loop);
        }
        return loops;
    }

    /// <summary>The outline with rounded corners, running <paramref name="outset"/> pixels outside the cells.</summary>
    public static string ToSvgPath(IEnumerable<Point> cells, int cellSize, int outset, int radius)
    {
        var path = new StringBuilder();
        foreach (var loop in Trace(cells))
        {
            foreach (var (index, (at, arriving, leaving)) in loop.Index())
            {
                var outwards = Unit(arriving.CounterClockwise()) + Unit(leaving.CounterClockwise());
                var tip = new Vector2(at.x, at.y) * cellSize + outwards * outset;
                path.Append(index == 0 ? 'M' : 'L');
                path.Append($"{Pair(tip - Unit(arriving) * radius)}Q{Pair(tip)} {Pair(tip + Unit(leaving) * radius)}");
            }
            path.Append('Z');
        }
        return path.ToString();

        static Vector2 Unit(DirectionType direction) => direction.Vector() * new Vector2(1, -1);
        static string Pair(Vector2 point) => $"{(int)point.X} {(int)point.Y}";
    }
}
