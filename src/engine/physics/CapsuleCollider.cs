/*
 * Rounds the box by half its shorter side: 40 by 100 gets radius 20.
 */
namespace Sunvarrow.Engine.Physics;

public sealed class CapsuleCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    private protected override Vector2 Extent => Size;
    private protected override float Roundness => 0.5f;
}
