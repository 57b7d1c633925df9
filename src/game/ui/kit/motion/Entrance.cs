namespace Sunvarrow.Ui;

/// <summary>A short motion that plays each time its object is shown.</summary>
public abstract class Entrance(float seconds, Ease ease, float delay) : Component
{
    Tween? _tween;

    public void Replay()
    {
        _tween?.Stop();
        Pose(0);
        _tween = new Tween(Object, seconds, Pose).Eased(ease).Delayed(delay).InRealTime();
    }

    protected override void OnEnable() => Replay();

    protected override void OnDisable() => _tween?.Complete();

    protected abstract void Pose(float progress);
}
