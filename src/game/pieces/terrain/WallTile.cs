/*
 * Shows the wall pictures whose side flags are set. Use alone reads the flags, so set them before
 * it; later changes wait for the next Use.
 */
namespace Sunvarrow.Pieces;

/// <summary>The walls on the sides of one cell.</summary>
public sealed class WallTile(SceneObject top, SceneObject bottom, SceneObject left, SceneObject right) : BoardObject
{
    public int Identifier;
    public bool EnableTop;
    public bool EnableBottom;
    public bool EnableLeft;
    public bool EnableRight;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        top.SetActive(EnableTop);
        bottom.SetActive(EnableBottom);
        left.SetActive(EnableLeft);
        right.SetActive(EnableRight);
    }
}
