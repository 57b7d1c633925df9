namespace Sunvarrow.Engine.Audio;

/// <summary>One playing copy of a recording, or a tune played as it is heard.</summary>
sealed class Voice
{
    /// <summary>An effect that has waited this long for its recording would no longer match the picture.</summary>
    const int PatienceFrames = SoundDesk.SampleRate / 2;

    /// <summary>The frames before a block that are kept beside it, for the curve that runs from one to the next.</summary>
    const int OverlapFrames = 4;

    Fader _fader;
    double _position, _speed;
    float _volume;
    int _framesWaited, _framesDelayed;

    // Kept from tune to tune: after the first, playing one allocates nothing.
    TuneStream? _stream;
    short[]? _streamed;
    bool _streaming;

    // The recording's frames about the position, unpacked a block at a time, with the end of the block before them.
    int[]? _unpacked;
    int _unpackedStart, _unpackedEnd, _nextBlock;

    /// <summary>Null while the voice is free.</summary>
    public Take? Take { get; private set; }

    public bool IsStopping => _fader.IsClosing;

    /// <summary>The frames of silence still to come before it begins.</summary>
    public int FramesDelayed => _framesDelayed;
    public double Position => _position;

    /// <param name="delayFrames">Frames of silence before it begins.</param>
    public void Start(Take take, float volume, double speed, float fadeSeconds, int delayFrames = 0)
    {
        (Take, _volume, _speed, _position, _framesWaited, _framesDelayed) = (take, volume, speed, 0, 0, delayFrames);
        _streaming = false;
        (_unpackedStart, _unpackedEnd, _nextBlock) = (0, 0, 0);
        _fader = new Fader(fadeSeconds > 0 ? 0 : 1);
        if (fadeSeconds > 0)
            _fader.MoveTo(1, fadeSeconds);
    }

    public void Stop(float fadeSeconds)
    {
        if (_position == 0)
            Take = null;
        _fader.MoveTo(0, fadeSeconds);
    }

    /// <param name="bus">The mute fader as it stands at the start of the buffer; each voice runs its own copy.</param>
    public void AddTo(Span<float> output, Fader bus)
    {
        var delayed = Math.Min(_framesDelayed, output.Length / 2);
        _framesDelayed -= delayed;
        for (var frame = 0; frame < delayed; frame++)
            bus.Next();
        output = output[(delayed * 2)..];
        if (output.IsEmpty)
            return;
        if (Take?.Tune is { } tune)
            AddTune(output, bus, tune);
        else if (Take?.Recording is { } recording)
            AddRecording(output, bus, recording);
        else if (Take?.Arrangement is not Score && (_framesWaited += output.Length / 2) > PatienceFrames)
            Take = null;
    }

    void AddRecording(Span<float> output, Fader bus, Recording recording)
    {
        _unpacked ??= new int[(OverlapFrames + PackedSound.BlockFrames) * 2];
        for (var i = 0; i + 1 < output.Length && Take != null; i += 2)
        {
            var gain = _volume * _fader.Next() * bus.Next() / Recording.FullScale;
            var frame = (int)_position;
            var between = (float)(_position - frame);
            while (frame + 2 >= _unpackedEnd)
                UnpackNext(recording.Packed);
            var index = (frame - _unpackedStart) * 2;
            output[i] += gain * Interpolate(_unpacked, index, between);
            output[i + 1] += gain * Interpolate(_unpacked, index + 1, between);

            _position += _speed;
            if (_position >= recording.Frames || (IsStopping && _fader.Gain == 0))
                Take = null;
        }
    }

    /// <summary>Moves on by a block, keeping the last frames of the one before; past the end, there is silence.</summary>
    void UnpackNext(PackedSound packed)
    {
        var unpacked = _unpacked.AsSpan();
        var overlap = unpacked[..(OverlapFrames * 2)];
        if (_nextBlock == 0)
            overlap.Clear();
        else
            unpacked[^overlap.Length..].CopyTo(overlap);
        var block = unpacked[overlap.Length..];
        var frames = _nextBlock < packed.Blocks ? packed.Unpack(_nextBlock, block) : 0;
        block[(frames * 2)..].Clear();
        _unpackedStart = _nextBlock * PackedSound.BlockFrames - OverlapFrames;
        _unpackedEnd = _unpackedStart + unpacked.Length / 2;
        _nextBlock++;
    }

    /// <summary>A tune is only ever played at its own speed.</summary>
    void AddTune(Span<float> output, Fader bus, Tune tune)
    {
        _stream ??= new TuneStream();
        _streamed ??= new short[1024];
        if (!_streaming)
            _stream.Start(tune);
        _streaming = true;
        while (!output.IsEmpty && Take != null)
        {
            var samples = _streamed.AsSpan(0, Math.Min(output.Length, _streamed.Length));
            _stream.Read(samples);
            for (var i = 0; i + 1 < samples.Length && Take != null; i += 2)
            {
                var gain = _volume * _fader.Next() * bus.Next() / Recording.FullScale;
                output[i] += gain * samples[i];
                output[i + 1] += gain * samples[i + 1];
                _position++;
                if (IsStopping && _fader.Gain == 0)
                    Take = null;
            }
            output = output[samples.Length..];
        }
    }

    // Cubic, since a straight line between samples audibly dulls the bells.
    static float Interpolate(int[] samples, int index, float t)
    {
        if (t == 0)
            return samples[index];
        float a = samples[index - 2], b = samples[index], c = samples[index + 2], d = samples[index + 4];
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
