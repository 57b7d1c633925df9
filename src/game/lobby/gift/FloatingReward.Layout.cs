namespace Sunvarrow.Lobby;

public sealed partial class FloatingReward
{
    const float JumpHeight = 50, JumpSeconds = 0.65f;

    Image _imgIcon = null!;
    Vector2 _destination;

    /// <summary>Shows the reward's icon and hops it from its start to its counter.</summary>
    void Fly(SceneObject parent, Action then)
    {
        AssignStartPosition(parent);
        CalcDestination(parent);
        Object.JumpTo(parent.ToWorld(_destination), JumpHeight, jumps: 1, JumpSeconds).Then(then);
        _imgIcon.Sprite = ResourceManager.Instance.GetRewardIcon(RewardType);
        ResetLocalScale();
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
