namespace Sunvarrow.Engine.Audio;

/// <summary>
/// A tune looping as it is heard. Each round is a new play from silence, and what rings on past a round's end sounds
/// over the start of the next, so the loop has no seam; the first round hears the tail of one before it. It allocates
/// only when a tune needs more than any it has played before.
/// </summary>
sealed class TuneStream
{
    const int Chunk = 512;

    // The latest round first.
    readonly List<Performance> _rounds = [];
    readonly Stack<Performance> _spare = [];
    readonly float[] _mixed = new float[Chunk * 2], _overhang = new float[Chunk * 2];
    Tune? _tune;
    int _position;

    public void Start(Tune tune)
    {
        foreach (var round in _rounds)
            _spare.Push(round);
        _rounds.Clear();
        _tune = tune;
        _position = 0;
        _rounds.Add(NewRound(tune));
        foreach (var overhang in tune.Overhangs)
        {
            var round = NewRound(tune);
            round.CopyFrom(overhang);
            _rounds.Add(round);
        }
    }

    /// <summary>The next frames at the tune's level as recorded samples, and their largest value before rounding.</summary>
    public float Read(Span<short> stereo)
    {
        var peak = 0f;
        while (!stereo.IsEmpty)
        {
            var count = Math.Min(stereo.Length, _mixed.Length);
            var mixed = _mixed.AsSpan(0, count);
            Mix(mixed);
            peak = MathF.Max(peak, Recording.Store(mixed, _tune!.Gain, stereo[..count]));
            stereo = stereo[count..];
        }
        return peak;
    }

    /// <summary>Writes the next frames before the tune is brought to its level.</summary>
    public void Mix(Span<float> stereo)
    {
        var tune = _tune!;
        while (!stereo.IsEmpty)
        {
            var frames = Math.Min(Math.Min(stereo.Length / 2, Chunk), tune.LoopFrames - _position);
            var mixed = stereo[..(frames * 2)];
            _rounds[0].Render(mixed);
            var overhang = _overhang.AsSpan(0, mixed.Length);
            for (var n = 1; n < _rounds.Count; n++)
            {
                _rounds[n].Render(overhang);
                for (var i = 0; i < mixed.Length; i++)
                    mixed[i] += overhang[i];
            }
            for (var n = _rounds.Count - 1; n > 0; n--)
                if (_rounds[n].IsOver)
                {
                    _spare.Push(_rounds[n]);
                    _rounds.RemoveAt(n);
                }
            if ((_position += frames) == tune.LoopFrames)
            {
                _position = 0;
                _rounds.Insert(0, NewRound(tune));
            }
            stereo = stereo[mixed.Length..];
        }
    }

    Performance NewRound(Tune tune)
    {
        if (!_spare.TryPop(out var round))
            return new Performance(tune.Schedule);
        round.Restart(tune.Schedule);
        return round;
    }
}
