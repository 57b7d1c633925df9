/*
 * Flies a goal's icon from a board cell to the display and announces its landing. Use hides the
 * icon, works out a delay and a path, and lets a delayed callback start the flight, which the base
 * class then moves. OnArrival raises the arrival event and runs DestroyProcess, which asks
 * UIGameManager to remove the particle by its Identifier. Derived classes replace single steps,
 * such as the icon, the destination or the event, and keep this sequence.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The copy of a goal's icon that flies from the board to the display, which counts it when it lands.</summary>
public partial class InGameGoalParticle : FlyingObject
{
    const float _kFlyingDurationMin = 1.1f, _kFlyingDurationMax = 1.4f;
    const float _kFlyingSpeed = 300;
    const string _kKAnimArrival = "Arrival";

    public int Identifier;
    public GameObjectiveType ObjectiveType;
    public BlockColorType ColorType;
    public Point StartCoord;
    public AnchoredRect RttrTo = null!;
    /// <summary>
    /// A negative value means no match, and the icon then starts from StartCoord.
    /// </summary>
    public int ClusterId = -1;

    protected readonly Animator _animator = StageLook.Animation("goal_flight");
    protected Image _imgIcon = null!;
    float _startDelay;

    /// <summary>
    /// Compares enum values as a range, so the six normal block goals must stay consecutive.
    /// </summary>
    public static bool IsNormalBlockObjective(GameObjectiveType type) =>
        type is >= GameObjectiveType.BlockNormal0 and <= GameObjectiveType.BlockNormal5;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        (_onFlying, _timeElapsed) = (false, 0);
        _startDelay = CalculateDelayTime();
        CalcStartPosition();
        // Reads the position that CalcStartPosition has just set, so these two calls can't change
        // places.
        AssignPoints(_rttr.Object.LocalPosition, CalcDestination(parent));

        _imgIcon.Enabled = false;
        AssignBlockIcon();
        PlayInitialAnimation();
        // Until this runs, _onFlying is false and LateUpdate leaves the hidden icon at its start.
        // Both flags turn on together, so the icon appears as it sets off.
        After(_startDelay, () => _onFlying = _imgIcon.Enabled = true);
        ResetLocalScale();
        Object.Scaled(1.4f);
    }

    protected virtual void AssignBlockIcon() => _imgIcon.Sprite = StageLook.GoalIcon(ObjectiveType);

    protected virtual Vector2 CalcDestination(SceneObject parent) => parent.ToLocal(RttrTo.Object.Position);

    protected virtual void PlayInitialAnimation() => _animator.Play("Idle");

    protected virtual void SendEvent_Arrival() => SendEvent_Arrival(ObjectiveType, ColorType);

    protected virtual IEnumerator<Wait> DestroyProcess() => LeaveProcess(_kKAnimArrival, 0.3f);

    protected override void OnArrival()
    {
        // Sent before the leaving animation, so the goal is counted at touchdown.
        SendEvent_Arrival();
        StartRoutine(DestroyProcess());
    }

    protected static void SendEvent_Arrival(GameObjectiveType type, BlockColorType color)
    {
        var e = EventManager.Instance.GetEvent<EvntInGameGoalParticleArrival>();
        (e.ObjectiveType, e.ColorType) = (type, color);
        EventManager.Instance.TriggerEvent(e);
    }

    protected IEnumerator<Wait> LeaveProcess(string trigger, float seconds)
    {
        _animator.SetTrigger(trigger);
        yield return Wait.Seconds(seconds);
        // Waits out the animation first, since removal by identifier ends the particle's use.
        UIGameManager.Instance.RequestDestroyGoalParticle(Identifier);
    }

    protected SceneObject Assemble(Image icon) => Object.Having(_animator).With(_imgIcon = icon.Named("Icon"));

    [Template("Prefabs/StageUi/InGame_Goal_Particle")]
    static SceneObject Build() => new InGameGoalParticle().Assemble(Kit.Icon(72));

    /// <summary>
    /// Uses the straight distance, held within limits: 300 units would take 1 second but get 1.1,
    /// 390 take 1.3, and 600 are cut from 2 to 1.4.
    /// </summary>
    static float CalcFlyingDuration(Vector2 start, Vector2 end) =>
        Math.Clamp(Vector2.Distance(start, end) / _kFlyingSpeed, _kFlyingDurationMin, _kFlyingDurationMax);

    /// <summary>
    /// Null for goals other than normal blocks, or when the board has no history under this id;
    /// callers then fall back to no delay and the icon's own cell.
    /// </summary>
    ClusterHistoryInfo? Cluster() =>
        IsNormalBlockObjective(ObjectiveType) && GameManager.Instance.GetClusterHistory(ClusterId, out var info) ? info : null;

    /// <summary>The icons of one match leave one after another, so that it reads as a stream.</summary>
    float CalculateDelayTime()
    {
        if (ObjectiveType == GameObjectiveType.Yoyo)
            return 0.65f;
        if (ObjectiveType == GameObjectiveType.OffWork)
            return 0.5f;
        if (Cluster() is not { Coords: { } coords } cluster)
            return 0;
        var cells = coords.ToList();
        // Other shapes follow the list's order: the third cell waits 0.2 seconds. A cell not in
        // the list gives -1, which is raised to zero.
        if (cluster.ClusterType != ClusterType.Row3)
            return 0.1f * Math.Max(0, cells.IndexOf(StartCoord));
        // Also protects the reads of the first two cells below.
        if (cells.Count < 3)
            return 0;
        // A run of three leaves from its lowest cell up, whatever order the board listed it in.
        var horizontal = cells[0].x != cells[1].x;
        var along = (Point cell) => horizontal ? cell.x : cell.y;
        // For cells at x 4, 5 and 6, the last waits 0.07 * (6 - 4) = 0.14 seconds. Including the
        // start cell in the minimum keeps the delay from going negative if it lies below the run.
        return 0.07f * (along(StartCoord) - Math.Min(along(StartCoord), cells.Min(along)));
    }

    /// <summary>The icons of a match that makes a bomb all leave from where the bomb is made.</summary>
    void CalcStartPosition()
    {
        var cell = ClusterId >= 0 && Cluster() is { ClusterType: not ClusterType.Row3 } cluster ? cluster.BombCoord : StartCoord;
        _rttr.Object.LocalPosition = UIGameManager.Instance.PointOverCell(cell);
    }

    void AssignPoints(Vector2 start, Vector2 end)
    {
        (_points[0], _points[1], _points[2]) = (start, CalcHandlePosition(start), end);
        _flyingDuration = CalcFlyingDuration(start, end);
    }
}
