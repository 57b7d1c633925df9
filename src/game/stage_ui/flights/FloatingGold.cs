namespace Sunvarrow.StageUi;

/// <summary>One coin or gem on its way from the clear screen's reward to the player's balance.</summary>
public sealed class FloatingGold : FlyingObject
{
    const float _flyingSpeed = 600;
    const float SkipPace = 5;

    public AnchoredRect RttrFrom = null!, RttrTo = null!;
    public int Amount;
    public Action<int>? CallbackArrival;

    readonly Animator _animator = StageLook.Animation("coin");
    bool _isStartSkip;

    public bool IsJewel { get; set; }

    protected override float Pace => _isStartSkip ? SkipPace : 1;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        (_onFlying, _isStartSkip) = (true, false);
        var (start, end) = (parent.ToLocal(RttrFrom.Object.Position), parent.ToLocal(RttrTo.Object.Position));
        AssignPoints(start, CalcHandlePosition(start), end, Vector2.Distance(start, end) / _flyingSpeed);
        Audio.PlaySound("UI_Coin_Acquire_Start");
        Object.Scaled((IsJewel ? 0.6f : 1) * Amount switch { >= 100 => 1.22f, >= 50 => 1.15f, _ => 1 });
    }

    public void Skip() => _isStartSkip = true;

    protected override void OnArrival()
    {
        CallbackArrival?.Invoke(Amount);
        StartRoutine(ExitProcess());
    }

    [Template("Prefabs/StageUi/Floating_Gold_01")]
    static SceneObject Coin() => Build("Icons/Common/coin", 84);

    [Template("Prefabs/StageUi/Floating_Jewel_01")]
    static SceneObject Gem() => Build("Icons/Common/gem", 150);

    static SceneObject Build(string icon, float size)
    {
        var coin = new FloatingGold();
        return coin.Object.Having(coin._animator)
            .With(Kit.Icon(size, icon).Named("Icon"), StageLook.Sparks(5, 420).Named("Sparks").Hidden());
    }

    IEnumerator<Wait> ExitProcess()
    {
        Audio.PlaySound("UI_Coin_Acquire_End");
        _animator.SetTrigger("Exit");
        yield return Wait.Seconds(1);
        DestroyCallback();
    }
}
