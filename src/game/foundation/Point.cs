namespace Sunvarrow.Foundation;

/// <summary>A cell of the puzzle board: column x grows to the right, row y downwards.</summary>
public struct Point(int px, int py) : IEquatable<Point>
{
    public int x = px;
    public int y = py;

    public static Point Zero => default;

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(Point a, Point b) => a.Equals(b);

    public static bool operator !=(Point a, Point b) => !a.Equals(b);

    public readonly void Deconstruct(out int column, out int row) => (column, row) = (x, y);

    public readonly bool Equals(Point other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Point other && Equals(other);

    /// <summary>Distinct for every cell of a board of up to 23 rows.</summary>
    public override readonly int GetHashCode() => unchecked(23 * x + y + 8993);

    public override readonly string ToString() => $"({x}, {y})";
}
