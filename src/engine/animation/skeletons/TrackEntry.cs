namespace Sunvarrow.Engine.Animation;

/// <summary>One playing of a clip on a skeleton. A routine can wait for it; being replaced ends every such wait.</summary>
public sealed class TrackEntry : IPending
{
    internal Playhead Playhead;

    internal TrackEntry(Clip clip, bool loop) => Playhead = new Playhead(clip, loop);

    public string Name => Playhead.Clip.Name;

    /// <summary>It has played to its end (a loop: once round), or has been replaced.</summary>
    public bool IsDone { get; internal set; }

    public Wait Completion => Wait.For(this);

    internal TrackEntry? Next { get; set; }

    /// <summary>How many of the clip's events have fired.</summary>
    internal int EventCount { get; set; }

    public Wait Event(string name) => Wait.Until(() => IsDone || HasFired(name));

    bool HasFired(string name)
    {
        for (int i = 0; i < EventCount; i++)
            if (Playhead.Clip.Events[i].Name == name)
                return true;
        return false;
    }
}
