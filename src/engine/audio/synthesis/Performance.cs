namespace Sunvarrow.Engine.Audio;

/// <summary>
/// One play of an arrangement from silence, block by block: the notes sounding, the hall, and where it has got to. It
/// allocates only when more notes sound at once than it has played before.
/// </summary>
sealed class Performance
{
    const int Chunk = 1024;

    Schedule _schedule;
    Reverb? _reverb;
    readonly float[] _mono = new float[Chunk];

    // Those sounding in the order they are summed, and the voices free for the next.
    readonly List<(Schedule.Entry Entry, ToneVoice Voice)> _sounding;
    readonly Stack<ToneVoice> _free = [];
    int _next;

    public Performance(Schedule schedule)
    {
        _schedule = schedule;
        _sounding = new(schedule.MostAtOnce);
        Restart(schedule);
    }

    /// <summary>The next frame to be played, counted from the first note.</summary>
    public int Position { get; private set; }

    public bool IsOver => Position >= _schedule.Frames;

    /// <summary>Goes back to silence before the first note, of this schedule or of another.</summary>
    public void Restart(Schedule schedule)
    {
        foreach (var (_, voice) in _sounding)
            _free.Push(voice);
        _sounding.Clear();
        while (_free.Count < schedule.MostAtOnce)
            _free.Push(new ToneVoice());
        if (schedule.Room > 0 && _reverb?.Seconds != schedule.ReverbSeconds)
            _reverb = new Reverb(schedule.ReverbSeconds);
        else
            _reverb?.Clear();
        (_schedule, Position, _next) = (schedule, 0, 0);
    }

    /// <summary>Takes up another play of the same schedule where that one has got to.</summary>
    public void CopyFrom(Performance other)
    {
        Restart(other._schedule);
        foreach (var (entry, voice) in other._sounding)
        {
            var copy = FreeVoice();
            copy.CopyFrom(voice);
            _sounding.Add((entry, copy));
        }
        if (other._schedule.Room > 0)
            _reverb!.CopyFrom(other._reverb);
        (Position, _next) = (other.Position, other._next);
    }

    /// <summary>Writes the next frames, left then right; past the end, silence.</summary>
    public void Render(Span<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            var chunk = stereo[..Math.Min(stereo.Length, Chunk * 2)];
            RenderChunk(chunk);
            stereo = stereo[chunk.Length..];
        }
    }

    void RenderChunk(Span<float> stereo)
    {
        stereo.Clear();
        var (from, to) = (Position, Math.Min(Position + stereo.Length / 2, _schedule.Frames));
        Position += stereo.Length / 2;
        if (from >= to)
            return;
        stereo = stereo[..((to - from) * 2)];
        var entries = _schedule.Entries;
        for (; _next < entries.Length && entries[_next].Start < to; _next++)
            Begin(entries[_next]);
        for (var n = 0; n < _sounding.Count; n++)
        {
            var (entry, voice) = _sounding[n];
            var start = Math.Max(from, entry.Start);
            var count = Math.Min(to, entry.End) - start;
            if (count <= 0)
                continue;
            var samples = _mono.AsSpan(0, count);
            voice.Render(samples);
            var at = (start - from) * 2;
            foreach (var sample in samples)
            {
                stereo[at++] += sample * entry.Left * entry.Gain;
                stereo[at++] += sample * entry.Right * entry.Gain;
            }
        }
        LetGoOfThoseEndedBy(to);
        if (_schedule.Room > 0)
            _reverb!.Add(stereo, _schedule.Room);
    }

    void LetGoOfThoseEndedBy(int frame)
    {
        var kept = 0;
        for (var n = 0; n < _sounding.Count; n++)
            if (_sounding[n].Entry.End > frame)
                _sounding[kept++] = _sounding[n];
            else
                _free.Push(_sounding[n].Voice);
        _sounding.RemoveRange(kept, _sounding.Count - kept);
    }

    void Begin(Schedule.Entry entry)
    {
        var voice = FreeVoice();
        voice.Start(entry.Tone, entry.Noise < 0 ? default : _schedule.NoiseStarts[entry.Noise]);
        var at = _sounding.Count;
        while (at > 0 && _sounding[at - 1].Entry.Rank > entry.Rank)
            at--;
        _sounding.Insert(at, (entry, voice));
    }

    ToneVoice FreeVoice() => _free.TryPop(out var voice) ? voice : new ToneVoice();
}
