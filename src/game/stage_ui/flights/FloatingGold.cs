/*
 * Carries an amount from one place on the interface to another and reports it on landing. Use lays
 * out the curve and its duration, the base class moves the icon, and OnArrival calls back and
 * starts the exit, which ends in DestroyCallback.
 */
namespace Sunvarrow.StageUi;

/// <summary>One coin or gem on its way from the clear screen's reward to the player's balance.</summary>
public sealed partial class FloatingGold : FlyingObject
{
    const float _flyingSpeed = 600;
    const float SkipPace = 5;
    const string _kAnimExit = "Exit";

    /// <summary>
    /// Both ends, the amount and IsJewel must be set before Use, which reads them once to fix the
    /// path and the scale.
    /// </summary>
    public AnchoredRect RttrFrom = null!, RttrTo = null!;
    public int Amount;
    public Action<int>? CallbackArrival;

    readonly Animator _animator = StageLook.Animation("coin");
    Vector2 _startPosition, _destPosition;
    bool _isJewel, _isStartSkip;

    /// <summary>A gem is drawn smaller than a coin.</summary>
    public bool IsJewel
    {
        get => _isJewel;
        set => _isJewel = value;
    }

    /// <summary>
    /// Multiplies the time added per frame, so a skip shortens what is left without a jump in
    /// position.
    /// </summary>
    protected override float Pace => _isStartSkip ? SkipPace : 1;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        (_onFlying, _timeElapsed, _isStartSkip) = (true, 0, false);
        (_startPosition, _destPosition) = (parent.ToLocal(RttrFrom.Object.Position), parent.ToLocal(RttrTo.Object.Position));
        (_points[0], _points[1], _points[2]) = (_startPosition, CalcHandlePosition(_startPosition), _destPosition);
        // Needs the two end positions assigned above.
        _flyingDuration = CalcFlyingDuration();
        // Puts the icon at the take-off at once, so a reused one isn't seen where its last flight
        // ended.
        _rttr.Object.LocalPosition = CalcFlyingPosition();
        Audio.PlaySound("UI_Coin_Acquire_Start");
        // Kind and amount multiply: a gem worth 50 is 0.6 * 1.15 = 0.69, a coin worth 100 is 1.22.
        Object.Scaled((_isJewel ? 0.6f : 1) * Amount switch { >= 100 => 1.22f, >= 50 => 1.15f, _ => 1 });
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        // Ends a pending ExitProcess, which would otherwise act on the object after its return.
        StopAllRoutines();
    }

    /// <summary>The rest of this flight runs five times as fast.</summary>
    public void Skip() => _isStartSkip = true;

    protected override void OnArrival()
    {
        // Called at touchdown, before the exit animation, so the receiver needn't wait the extra
        // second.
        CallbackArrival?.Invoke(Amount);
        StartRoutine(ExitProcess(isPlaySound: true));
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

    /// <summary>
    /// Speed is constant along the straight line, so 1200 units take 2 seconds.
    /// </summary>
    float CalcFlyingDuration() => Vector2.Distance(_startPosition, _destPosition) / _flyingSpeed;

    IEnumerator<Wait> ExitProcess(bool isPlaySound)
    {
        if (isPlaySound)
            Audio.PlaySound("UI_Coin_Acquire_End");
        _animator.SetTrigger(_kAnimExit);
        yield return Wait.Seconds(1);
        DestroyCallback();
    }
}
