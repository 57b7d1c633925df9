namespace Sunvarrow.Decoration;

/// <summary>The arrow from a picked-up prop to its circle.</summary>
public sealed class ObjArrowCtrl : LayoutControl
{
    public float tar_x = -1, tar_y = -1;

    public static Template Template { get; } = new("Dir_Arrow", () => new SceneObject()
        .Tagged(RoomTags.Arrow).Drawn(Depth.Arrow).Having(new ObjArrowCtrl())
        .With(Decor.Pixels(SaveData.Instance.RoomScale, Decor.Picture("arrow").At(-10, 0).Having(new Pulse(0.08f, 0.8f)))));

    public void Aim(Vector2 from, Vector2 target)
    {
        (tar_x, tar_y) = (target.X, target.Y);
        PlaceAt(from);
    }

    public override void SetPos()
    {
        base.SetPos();
        Object.Rotation = float.RadiansToDegrees(MathF.Atan2(tar_y - y, tar_x - x));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.Scaled(awd);
    }
}
