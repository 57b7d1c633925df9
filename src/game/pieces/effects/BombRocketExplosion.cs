using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>One of the two halves that fly apart along a rocket's line, until it is well off the screen.</summary>
/// <param name="body">Drawn flying to the right.</param>
public sealed class BombRocketExplosion(SceneObject body) : BoardObject
{
    public const float _kFlyingSpeed = 12;
    const float ViewMargin = 0.4f;

    public DirectionType FlyingDrection;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        SelectBody();
    }

    void SelectBody() => body.Rotation = FlyingDrection.Angle();

    protected override void Update()
    {
        Object.Position += FlyingDrection.Vector() * (_kFlyingSpeed * Time.Delta);
        CheckOutside();
    }

    void CheckOutside()
    {
        var view = Scene.MainCamera.WorldToViewport(Object.Position);
        if (view.X is < -ViewMargin or > 1 + ViewMargin || view.Y is < -ViewMargin or > 1 + ViewMargin)
            ReturnToPool();
    }
}
