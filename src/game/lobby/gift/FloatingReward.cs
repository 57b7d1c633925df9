namespace Sunvarrow.Lobby;

/// <summary>A reward's icon on its way to where that kind of reward is kept.</summary>
public sealed partial class FloatingReward : ObjectPoolEntry
{
    const string _kAnimExit = "Exit";
    const float ExitSeconds = 1;

    public int RewardType;
    public AnchoredRect? RttrStart;

    Animator _animator = null!;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        Fly(parent, then: () => StartRoutine(ExitProcess()));
    }

    public override void OnReturnToObjectPool()
    {
        base.OnReturnToObjectPool();
        Object.StopTweens();
        StopAllRoutines();
    }

    public IEnumerator<Wait> ExitProcess()
    {
        SoundManager.Instance.PlaySoundLimited("UI_Reward_Acquire");
        _animator.SetTrigger(_kAnimExit);
        yield return Wait.Seconds(ExitSeconds);
        ObjectPoolManager.Instance.Return(Object);
    }
}
