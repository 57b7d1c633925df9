namespace Sunvarrow.Engine.Animation;

/// <summary>The place reached in a clip. It hands out each event and each ending exactly once, however long the step.</summary>
struct Playhead(Clip clip, bool loop)
{
    // Sixtieths do not add up exactly, and a 0.5 s clip should still end on its thirtieth frame.
    const float Slack = 1e-4f;

    int _nextEvent;
    float _nextStop;

    public readonly Clip Clip => clip;

    public float Time { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>Moves on; true when an event or the end has come due.</summary>
    public bool Advance(float seconds) => !HasEnded && (Time += seconds) + Slack >= _nextStop;

    public bool TakeEvent(out string name)
    {
        bool more = _nextEvent < clip.Events.Count;
        _nextStop = more ? clip.Events[_nextEvent].Time : clip.Duration;
        bool due = more && Time + Slack >= _nextStop;
        name = due ? clip.Events[_nextEvent++].Name : "";
        return due;
    }

    /// <summary>True at the end of the clip, and of every round of a loop.</summary>
    public bool TakeEnd()
    {
        if (HasEnded || Time + Slack < clip.Duration)
            return false;
        if (loop && clip.Duration > 0)
            (Time, _nextEvent, _nextStop) = (MathF.Max(0, Time - clip.Duration), 0, 0);
        else
            (Time, HasEnded) = (clip.Duration, true);
        return true;
    }
}
