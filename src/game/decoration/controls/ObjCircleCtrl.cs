namespace Sunvarrow.Decoration;

/// <summary>The circle that a picked-up prop must be dropped on.</summary>
public sealed class ObjCircleCtrl : LayoutControl
{
    const float Radius = 96;

    public static Template Template { get; } = new("Area_CircleLarge", () => new SceneObject()
        .Tagged(RoomTags.Circle).Scaled(1 / SaveData.Instance.RoomScale).Drawn(Depth.Circle)
        .Having(new ObjCircleCtrl(), new CircleCollider(Radius))
        .With(Decor.Picture("target").Having(new Spin(-24))));

    protected override float BounceSeconds => 0.22f;

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.LocalScale *= awd;
    }
}
