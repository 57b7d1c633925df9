namespace Sunvarrow.Engine.Routines;

/// <summary>A value that changes over time. It starts when made, and ends early if its object is destroyed.</summary>
public sealed class Tween : IPending
{
    readonly float _duration;
    readonly Action<float> _apply;
    Func<float, float> _curve = static t => Ease.OutQuad.Apply(t);
    Action? _completed;
    float _elapsed;
    bool _unscaled;

    /// <param name="apply">Is given the eased progress, from 0 to 1, each frame.</param>
    public Tween(SceneObject owner, float duration, Action<float> apply)
    {
        (Owner, _duration, _apply) = (owner, duration, apply);
        World.Current.Tweens.Add(this);
    }

    public bool IsDone { get; private set; }

    internal SceneObject Owner { get; }

    public Tween Eased(Ease ease) => Eased(t => ease.Apply(t));

    public Tween Eased(Func<float, float> curve)
    {
        _curve = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    public Tween InRealTime()
    {
        _unscaled = true;
        return this;
    }

    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Leaves the value where it is, without calling back.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        _apply(_curve(1));
        _completed?.Invoke();
    }

    internal void Advance(Clock time)
    {
        _elapsed += _unscaled ? time.UnscaledDelta : time.Delta;
        if (Owner.IsDestroyed)
            Stop();
        else if (_elapsed >= _duration - 1e-5f)
            Complete();
        else if (_elapsed >= 0)
            _apply(_curve(_elapsed / _duration));
    }
}
