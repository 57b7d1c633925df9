/*
 * Sets the skin named after ColorType, or no skin for None, tilts the splash at random and plays
 * "Bomb" through PlayOutProcess; ColorType must be set before Use.
 */
namespace Sunvarrow.Pieces;

/// <summary>The splash of a breaking piece, in its colour.</summary>
public sealed class BlockNormalExplosionSpine(Skeleton sanim) : BoardObject
{
    public BlockColorType ColorType;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        sanim.Skin = ColorType == BlockColorType.None ? null : ColorType.ToString();
        sanim.SetToSetupPose();
        sanim.Object.Rotation = Looks.Range(-25f, 25f);
        StartRoutine(PlayOutProcess(sanim, "Bomb"));
    }
}
