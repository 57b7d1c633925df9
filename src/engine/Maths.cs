/*
 * Pure helpers for numbers and vectors, which return a result and leave their arguments unchanged.
 */
namespace Sunvarrow.Engine;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Moves by at most <paramref name="distance"/>, never past the target.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance)
    {
        var gap = Vector2.Distance(from, to);
        // The zero test prevents a division by zero when the distance is negative and the points
        // coincide.
        return gap <= distance || gap == 0 ? to : from + (to - from) * (distance / gap);
    }

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);
}
