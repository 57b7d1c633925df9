/*
 * Holds a rectangle as its least corner and its size, from which the other corner and the centre
 * are worked out on each call.
 */
namespace Sunvarrow.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Size)
{
    public Bounds(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Bounds Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// Takes two opposite corners in either order.
    /// </summary>
    public static Bounds Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Touching edges do not count, though Contains includes them: widths 0 to 2 and 2 to 4 share a
    /// width of 0.
    /// </summary>
    public bool Overlaps(Bounds other) => Intersect(other).Size is { X: > 0, Y: > 0 };

    public Bounds Intersect(Bounds other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Rectangles that lie apart would give a negative size; zero keeps it empty.
        return new Bounds(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Bounds Transform(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height));
}
