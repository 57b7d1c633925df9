using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>One place on the board: which way pieces flow through it, and the signs that tell the player so.</summary>
public sealed class Cell(SceneObject exit, SceneObject windDirectionSign) : BoardObject
{
    public Point Coord;

    /// <summary>The local gravity.</summary>
    public DirectionType OutDirection;

    /// <summary>The side pieces enter from, where that is not simply opposite <see cref="OutDirection"/>.</summary>
    public DirectionType InDirection = DirectionType.None;

    readonly SceneObject _exit = exit;
    readonly SceneObject _windDirectionSign = windDirectionSign;

    /// <summary>The wind sign is waiting for its turn to show.</summary>
    bool _onWindSign;
    float _windSignDelay;

    public bool OnWindSign => _onWindSign;

    // Both signs are drawn pointing down.
    float ExitAngle => OutDirection == DirectionType.None ? 0 : OutDirection.Angle() + 90;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        Listen<EvntInGameState>(OnEvent);
        Listen<EvntInGameWindSign>(OnEvent);
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        InDirection = DirectionType.None;
        _onWindSign = false;
        _windSignDelay = 0;
        _exit.SetActive(false);
        _windDirectionSign.SetActive(false);
    }

    public DirectionType GetInDirection() => InDirection != DirectionType.None ? InDirection : OutDirection.Opposite();

    public void AssignWindSignDelay(float delayTime) => _windSignDelay = delayTime;

    void OnEvent(EvntInGameState e)
    {
        if (e.State != InGameStateType.Ready)
            return;
        _exit.Rotation = ExitAngle;
        _exit.SetActive(Cells.IsExitSpot(Coord));
    }

    void OnEvent(EvntInGameWindSign e)
    {
        StopAllRoutines();
        StartRoutine(WindSignProcess());
    }

    IEnumerator<Wait> WindSignProcess()
    {
        _onWindSign = true;
        _windDirectionSign.SetActive(false);
        yield return Wait.Seconds(_windSignDelay);
        _windDirectionSign.Rotation = ExitAngle;
        _windDirectionSign.SetActive(true);
        _onWindSign = false;
    }
}
