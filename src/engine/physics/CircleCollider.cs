/*
 * Makes a circle from a square 2 * Radius wide, with corner radius Radius.
 */
namespace Sunvarrow.Engine.Physics;

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    private protected override Vector2 Extent => new(2 * Radius);
    private protected override float Roundness => 0.5f;
}
