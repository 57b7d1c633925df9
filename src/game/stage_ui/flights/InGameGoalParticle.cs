using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The copy of a goal's icon that flies from the board to the display, which counts it when it lands.</summary>
public class InGameGoalParticle : FlyingObject
{
    const float _kFlyingDurationMin = 1.1f, _kFlyingDurationMax = 1.4f;
    const float _kFlyingSpeed = 300;

    public int Identifier;
    public GameObjectiveType ObjectiveType;
    public BlockColorType ColorType;
    public Point StartCoord;
    public AnchoredRect RttrTo = null!;
    public int ClusterId = -1;

    protected readonly Animator _animator = StageLook.Animation("goal_flight");
    protected Image _imgIcon = null!;

    public static bool IsNormalBlockObjective(GameObjectiveType type) =>
        type is >= GameObjectiveType.BlockNormal0 and <= GameObjectiveType.BlockNormal5;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _onFlying = false;
        var cluster = IsNormalBlockObjective(ObjectiveType) && GameManager.Instance.GetClusterHistory(ClusterId, out var info)
            ? info : null;
        var start = UIGameManager.Instance.PointOverCell(cluster is { ClusterType: not ClusterType.Row3 }
            ? cluster.BombCoord : StartCoord);
        var end = parent.ToLocal(RttrTo.Object.Position);
        AssignPoints(start, CalcHandlePosition(start), end,
            Math.Clamp(Vector2.Distance(start, end) / _kFlyingSpeed, _kFlyingDurationMin, _kFlyingDurationMax));

        _imgIcon.Enabled = false;
        AssignBlockIcon();
        PlayInitialAnimation();
        After(CalculateDelayTime(cluster), () => _onFlying = _imgIcon.Enabled = true);
        Object.Scaled(1.4f);
    }

    protected virtual void AssignBlockIcon() => _imgIcon.Sprite = StageLook.GoalIcon(ObjectiveType);

    protected virtual void PlayInitialAnimation() => _animator.Play("Idle");

    protected virtual IEnumerator<Wait> DestroyProcess() => LeaveProcess("Arrival", 0.3f);

    protected override void OnArrival()
    {
        SendEvent_Arrival();
        StartRoutine(DestroyProcess());
    }

    protected IEnumerator<Wait> LeaveProcess(string trigger, float seconds)
    {
        _animator.SetTrigger(trigger);
        yield return Wait.Seconds(seconds);
        UIGameManager.Instance.RequestDestroyGoalParticle(Identifier);
    }

    protected SceneObject Assemble(Image icon) => Object.Having(_animator).With(_imgIcon = icon.Named("Icon"));

    [Template("Prefabs/StageUi/InGame_Goal_Particle")]
    static SceneObject Build() => new InGameGoalParticle().Assemble(Kit.Icon(72));

    void SendEvent_Arrival()
    {
        var e = EventManager.Instance.GetEvent<EvntInGameGoalParticleArrival>();
        (e.ObjectiveType, e.ColorType) = (ObjectiveType, ColorType);
        EventManager.Instance.TriggerEvent(e);
    }

    /// <summary>The icons of one match leave one after another, so that it reads as a stream.</summary>
    float CalculateDelayTime(ClusterHistoryInfo? cluster) => (ObjectiveType, cluster) switch
    {
        (GameObjectiveType.Yoyo, _) => 0.65f,
        (GameObjectiveType.OffWork, _) => 0.5f,
        (_, null) => 0,
        (_, { ClusterType: ClusterType.Row3, Coords: var run }) =>
            0.07f * Math.Max(0, StartCoord.x + StartCoord.y - run.Min(cell => cell.x + cell.y)),
        (_, { Coords: var cells }) => 0.1f * Math.Max(0, cells.ToList().IndexOf(StartCoord)),
    };
}
