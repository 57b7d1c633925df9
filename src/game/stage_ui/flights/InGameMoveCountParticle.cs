using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>A move left over after a win. It flies from the counter to a piece and turns that into a bomb.</summary>
public sealed partial class InGameMoveCountParticle : FlyingObject
{
    const float _kFlyingSpeed = 700;
    const float _kDistancePointA = 100;

    static readonly int[] _blockTypes = [BlockTile.RocketVertical, BlockTile.IceCream, BlockTile.RocketHorizontal];

    public Point DestCoord;
    public Vector2 StartPosition, DestPosition;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        (_onFlying, _timeElapsed) = (true, 0);
        AssignPoints();
        _flyingDuration = CalcFlyingDuration();
        _rttr.Object.LocalPosition = CalcFlyingPosition();
        ResetLocalScale();
    }

    /// <summary>Straight above or below the counter, or leaning left by up to 44°, so that a burst fans out.</summary>
    protected override Vector2 CalcHandlePosition(Vector2 origin)
    {
        var (sin, cos) = float.SinCosPi(Looks.Range(90, 135) * (Looks.Range(0, 2) == 0 ? 1 : -1) / 180f);
        return origin + _kDistancePointA * new Vector2(cos, sin);
    }

    /// <summary>Off fast, and settling onto the piece.</summary>
    protected override float Eased(float t) => 1 - MathF.Pow(1 - t, 4);

    protected override void OnArrival()
    {
        var id = RandomizeBlockType();
        if (id >= 0)
        {
            SoundManager.Instance.PlaySoundLimited("Puzzle_TurnItem_Add");
            GameManager.Instance.RequestChangeBlock(DestCoord, id);
        }
        UIGameManager.Instance.RequestDestroyMoveCountParticle();
        DestroyCallback();
    }

    static int RandomizeBlockType() =>
        MathUtility.RandomWeighted(10, 10, 10) is var pick and >= 0 && pick < _blockTypes.Length ? _blockTypes[pick] : -1;

    [Template("Prefabs/StageUi/InGame_MoveCount_Particle")]
    static SceneObject Build() => new InGameMoveCountParticle().With(
        Kit.Icon(130, "glow"), Kit.Icon(96, "sparkle").Object.Having(new Spin(300)), StageLook.Sparks(6, 360));

    void AssignPoints() => (_points[0], _points[1], _points[2]) = (StartPosition, CalcHandlePosition(StartPosition), DestPosition);

    float CalcFlyingDuration() => Vector2.Distance(DestPosition, StartPosition) / _kFlyingSpeed;
}
