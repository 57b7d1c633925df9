namespace Sunvarrow.Engine.Animation;

/// <summary>
/// Shows a rig and plays its clips. Each frame only moves the clock and raises events; the pose is worked out when it
/// is drawn. Higher tracks play over lower ones.
/// </summary>
public sealed partial class Skeleton : Renderer, ITintable
{
    public const int TrackCount = 2;

    readonly Clock _time = World.Current.Time;
    readonly TrackEntry?[] _tracks = new TrackEntry?[TrackCount];
    readonly string?[] _attachments;
    RigSkin _skin;

    /// <param name="loop">A clip to start with.</param>
    public Skeleton(string rig, string? loop = null)
    {
        Rig = Rig.Load(World.Current.Resources.Assets, rig);
        _skin = Rig.DefaultSkin;
        _attachments = new string?[Rig.Parts.Length];
        if (loop != null)
            Loop(loop);
    }

    /// <summary>A clip's event has come up; the argument is its name.</summary>
    public event Action<string>? EventFired;

    /// <summary>A clip has ended, or a loop has gone round; the argument is its name.</summary>
    public event Action<string>? Completed;

    public Rig Rig { get; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>When set, only what lies within this part of the world is drawn.</summary>
    public Bounds? Window { get; set; }

    /// <summary>The clip on the first track.</summary>
    public string? CurrentClip => _tracks[0]?.Name;

    public string? Skin
    {
        get;
        set
        {
            field = value;
            _skin = string.IsNullOrEmpty(value) ? Rig.DefaultSkin : Rig.Skins.GetValueOrDefault(value)!;
            if (_skin != null)
                return;
            ReportMissing($"skin \"{value}\"");
            _skin = Rig.DefaultSkin;
        }
    }

    /// <summary>Starts a clip now, dropping whatever was playing or queued on the track.</summary>
    public TrackEntry Play(string clip, bool loop = false, int track = 0)
    {
        for (var dropped = _tracks[track]; dropped != null; dropped = dropped.Next)
            dropped.IsDone = true;
        return Begin(NewEntry(clip, loop), track);
    }

    public TrackEntry Loop(string clip, int track = 0) => Play(clip, loop: true, track);

    /// <summary>Starts a clip when those before it have ended; a loop ends for it after the round it is in.</summary>
    public TrackEntry Queue(string clip, bool loop = false, int track = 0)
    {
        var last = _tracks[track];
        if (last is null or { Playhead.HasEnded: true })
            return Play(clip, loop, track);
        while (last.Next != null)
            last = last.Next;
        return last.Next = NewEntry(clip, loop);
    }

    /// <summary>Plays one clip once and then repeats another. Returns the first.</summary>
    public TrackEntry PlayThenLoop(string clip, string loop)
    {
        var entry = Play(clip);
        Queue(loop, loop: true);
        return entry;
    }

    /// <summary>Shows one of a part's attachments, or none. A clip that keys the part wins while it plays.</summary>
    public void SetAttachment(string slot, string? attachment)
    {
        int part = Rig.IndexOf(slot);
        if (part < 0 || (attachment != null && !Rig.HasAttachment(slot, attachment)))
            ReportMissing($"attachment \"{attachment}\" in a part \"{slot}\"");
        else
            _attachments[part] = attachment ?? Rig.Nothing;
    }

    /// <summary>What a part shows when no clip says otherwise.</summary>
    public string? GetAttachment(string slot) =>
        Rig.IndexOf(slot) is >= 0 and var part && AttachmentOf(part) is not Rig.Nothing and var name ? name : null;

    /// <summary>Forgets the attachments that were set.</summary>
    public void SetToSetupPose() => Array.Clear(_attachments);

    protected internal override void Update()
    {
        float seconds = _time.Delta * Speed;
        _fadeLeft -= seconds;
        for (int track = 0; track < TrackCount; track++)
            if (_tracks[track] is { } entry && entry.Playhead.Advance(seconds))
                RaiseWhatIsDue(entry, track);
    }

    // Any handler may start another clip, after which this one has nothing more to say.
    void RaiseWhatIsDue(TrackEntry entry, int track)
    {
        while (_tracks[track] == entry)
        {
            if (entry.Playhead.TakeEvent(out string name))
            {
                entry.EventCount++;
                EventFired?.Invoke(name);
                continue;
            }
            if (!entry.Playhead.TakeEnd())
                return;
            entry.IsDone = true;
            if (entry.Next != null)
                Begin(entry.Next, track);
            Completed?.Invoke(entry.Name);
        }
    }

    TrackEntry Begin(TrackEntry entry, int track)
    {
        if (track == 0 && _tracks[0] is { } earlier && IsActiveAndEnabled)
            (_fading, _fadeLeft) = (earlier.Playhead, Rig.Mix);
        return _tracks[track] = entry;
    }

    // A missing clip ends at once, so that nothing waits on it for ever.
    TrackEntry NewEntry(string name, bool loop)
    {
        if (!Rig.Clips.TryGetValue(name, out var clip))
            ReportMissing($"clip \"{name}\"");
        return new TrackEntry(clip ?? new Clip { Name = name, Duration = 0 }, loop);
    }

    string AttachmentOf(int part) =>
        _attachments[part] ?? (Rig.Parts[part] is { StartsHidden: false, Attachments: [var first, ..] } ? first : Rig.Nothing);

    void ReportMissing(string what) => World.Current.Log.Error($"{Rig.Path}: there is no {what}");
}
