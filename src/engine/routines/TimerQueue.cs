namespace Sunvarrow.Engine.Routines;

/// <summary>Delayed calls in game time. With a cached callback, setting one allocates nothing.</summary>
public sealed class TimerQueue(Clock time, GameLog log)
{
    readonly record struct Call(long Id, double Due, Action? Callback, SceneObject? Owner);

    readonly List<Call> _calls = [];
    long _lastId;

    /// <summary>The call is dropped if its owner is destroyed first.</summary>
    public TimerHandle After(float seconds, Action callback, SceneObject? owner = null)
    {
        _calls.Add(new Call(++_lastId, time.Elapsed + seconds, callback, owner));
        return new TimerHandle(this, _lastId);
    }

    internal void Cancel(long id)
    {
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].Id == id)
                _calls[i] = default;
    }

    internal void Run()
    {
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var call = _calls[i];
            if (!time.HasReached(call.Due, unscaled: false))
                continue;
            _calls[i] = default;
            if (call.Owner is not { IsDestroyed: true })
                log.Guard(call.Callback);
        }
        _calls.RemoveAll(static call => call.Callback == null);
    }
}
