/*
 * Gives Collider a sharp-cornered rectangle, since zero Roundness makes the corner radius zero.
 */
namespace Sunvarrow.Engine.Physics;

public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    private protected override Vector2 Extent => Size;
    private protected override float Roundness => 0;
}
