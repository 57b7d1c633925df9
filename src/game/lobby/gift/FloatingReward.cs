namespace Sunvarrow.Lobby;

/// <summary>A reward's icon on its way to where that kind of reward is kept.</summary>
public sealed partial class FloatingReward : ObjectPoolEntry
{
    const string _kAnimExit = "Exit";
    const float JumpHeight = 50, JumpSeconds = 0.65f, ExitSeconds = 1;

    public int RewardType;
    public AnchoredRect? RttrStart;

    Image _imgIcon = null!;
    Animator _animator = null!;
    Vector2 _destination;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        AssignStartPosition(parent);
        CalcDestination(parent);
        Object.JumpTo(parent.ToWorld(_destination), JumpHeight, jumps: 1, JumpSeconds).Then(() => StartRoutine(ExitProcess()));
        _imgIcon.Sprite = ResourceManager.Instance.GetRewardIcon(RewardType);
        ResetLocalScale();
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        Object.StopTweens();
        StopAllRoutines();
    }

    /// <summary>Without a start it sets out from the middle of its parent.</summary>
    public void AssignStartPosition(SceneObject parent) =>
        Object.Rect.AnchoredPosition =
            RttrStart == null ? Vector2.Zero : MathUtility.ConvertAnchoredPosition(RttrStart, parent.Rect);

    /// <summary>Without a destination it hops on the spot.</summary>
    public void CalcDestination(SceneObject parent) => _destination = GetDestRttr() is { } target
        ? MathUtility.ConvertAnchoredPosition(target, parent.Rect)
        : Object.Rect.AnchoredPosition;

    public AnchoredRect? GetDestRttr() => RewardType switch
    {
        RewardCode.Heart or RewardCode.UnlimitedHeartMinutes => UILobbyManager.Instance.GetRttrHeartIcon(),
        RewardCode.Gold => UILobbyManager.Instance.GetRttrGoldIcon(),
        _ => UILobbyManager.Instance.GetRttrStartButton(),
    };

    public IEnumerator<Wait> ExitProcess()
    {
        SoundManager.Instance.PlaySoundLimited("UI_Reward_Acquire");
        _animator.SetTrigger(_kAnimExit);
        yield return Wait.Seconds(ExitSeconds);
        ObjectPoolManager.Instance.Return(Object);
    }

    [Template("Prefabs/Lobby/Floating_Reward_Heart")]
    static SceneObject BuildHeart() => Build(Palette.Coral);

    [Template("Prefabs/Lobby/Floating_Reward_Gold")]
    static SceneObject BuildGold() => Build(Palette.Gold);

    [Template("Prefabs/Lobby/Floating_Reward_Item")]
    static SceneObject BuildItem() => Build(Palette.Cream);

    static SceneObject Build(Color sparks)
    {
        var reward = new FloatingReward();
        return Kit.Box(140, 140,
                reward._imgIcon = Kit.Icon(140).Named("Icon"),
                new Particles("Art/effects/spark")
                {
                    Burst = 12, Life = (0.4f, 0.7f), Speed = (240, 420), Drag = 4, StartSize = (26, 50), Color = sparks,
                }.Named("Sparks"))
            .Having(reward, reward._animator = new Animator("Animations/lobby/floating_reward"));
    }
}
