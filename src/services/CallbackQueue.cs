using System.Collections.Concurrent;

namespace Sunvarrow.Services;

/// <summary>Carries the services' answers, from whatever thread, to a later frame of the game's own thread.</summary>
public sealed class CallbackQueue
{
    readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action callback) => _pending.Enqueue(callback);

    /// <summary>Runs what is waiting. What those callbacks post in turn waits for the next call.</summary>
    public void Deliver()
    {
        if (_pending.IsEmpty)
            return;
        for (int left = _pending.Count; left > 0 && _pending.TryDequeue(out var callback); left--)
            callback();
    }
}
