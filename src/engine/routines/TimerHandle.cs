namespace Sunvarrow.Engine.Routines;

public readonly struct TimerHandle(TimerQueue? queue, long id)
{
    /// <summary>Harmless when the call has already been made, or the handle was never set.</summary>
    public void Cancel() => queue?.Cancel(id);
}
