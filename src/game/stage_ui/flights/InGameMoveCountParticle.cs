using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>A move left over after a win. It flies from the counter to a piece and turns that into a bomb.</summary>
public sealed class InGameMoveCountParticle : FlyingObject
{
    const float _kFlyingSpeed = 700;
    const float _kDistancePointA = 100;

    static readonly int[] _blockTypes = [BlockTile.RocketVertical, BlockTile.IceCream, BlockTile.RocketHorizontal];

    public Point DestCoord;
    public Vector2 StartPosition, DestPosition;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _onFlying = true;
        var (sin, cos) = float.SinCosPi(Looks.Range(90, 135) * (Looks.Range(0, 2) == 0 ? 1 : -1) / 180f);
        AssignPoints(StartPosition, StartPosition + _kDistancePointA * new Vector2(cos, sin), DestPosition,
            Vector2.Distance(StartPosition, DestPosition) / _kFlyingSpeed);
        ResetLocalScale();
    }

    protected override float Eased(float t) => 1 - MathF.Pow(1 - t, 4);

    protected override void OnArrival()
    {
        SoundManager.Instance.PlaySoundLimited("Puzzle_TurnItem_Add");
        GameManager.Instance.RequestChangeBlock(DestCoord, RandomizeBlockType());
        DestroyCallback();
    }

    static int RandomizeBlockType() => Chance.Pick(_blockTypes);

    [Template("Prefabs/StageUi/InGame_MoveCount_Particle")]
    static SceneObject Build() => new InGameMoveCountParticle().With(
        Kit.Icon(130, "glow"), Kit.Icon(96, "sparkle").Object.Having(new Spin(300)), StageLook.Sparks(6, 360));
}
