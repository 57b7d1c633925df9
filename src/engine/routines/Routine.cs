/*
 * Steps an iterator through its waits. RoutineScheduler calls Resume to start it, then ResumeIfDue
 * on each Run while IsRunning holds. A routine that ends resumes the one waiting for it at once,
 * in the same frame.
 */
namespace Sunvarrow.Engine.Routines;

/// <summary>A running sequence of steps and waits. Stopping one also stops any routine that is waiting for it.</summary>
public sealed class Routine : IPending
{
    readonly Component _owner;
    readonly IEnumerator<Wait> _steps;
    readonly int _epoch;
    Wait _wait;
    double _due;
    int _frame;
    bool _stopped;
    Routine? _waiter;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (_owner, _steps, _epoch) = (owner, steps, owner.RoutineEpoch);

    /// <summary>It ran to its end.</summary>
    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone && !_stopped && _epoch == _owner.RoutineEpoch && _owner.Object.ActiveInHierarchy;

    public void Stop() => _stopped = true;

    internal void ResumeIfDue(Clock time)
    {
        // A target stopped before its end will never be done, so this routine would wait forever.
        if (_wait.Target is Routine { IsRunning: false, IsDone: false })
            Stop();
        else if (_frame != time.Frame && (_wait.Target != null ? _wait.IsMet : time.HasReached(_due, _wait.Unscaled)))
            Resume(time);
    }

    internal void Resume(Clock time)
    {
        var running = false;
        try
        {
            do
                IsDone = !_steps.MoveNext();
            while (IsRunning && (_wait = _steps.Current).IsMet);
            running = true;
        }
        finally
        {
            // Only a throwing step gets here with running still false; the exception then goes on
            // to the caller.
            _stopped |= !running;
        }

        // Keeps ResumeIfDue from stepping it again this frame, as when a finished routine has just
        // resumed it directly.
        _frame = time.Frame;
        _due = (_wait.Unscaled ? time.UnscaledElapsed : time.Elapsed) + _wait.Duration;
        if (!IsDone && _wait.Target is Routine awaited)
            awaited._waiter = this;
        else if (IsDone && _waiter is { IsRunning: true })
            _waiter.Resume(time);
    }
}
