using System.Runtime.Intrinsics;

namespace Sunvarrow.Engine.Audio;

/// <summary>
/// Turns one tone into mono samples, a block at a time, so that a tune is played as it is heard: every overtone and
/// the noise carry their state from block to block. A voice is used again for tone after tone.
/// </summary>
sealed class ToneVoice
{
    const float Rate = SoundDesk.SampleRate;

    /// <summary>Pitch and loudness are worked out once for this many samples.</summary>
    public const int Block = 32;

    const float HighestHertz = 0.45f * Rate, C5Hertz = 523.25f, SagSeconds = 0.018f, VibratoOnset = 0.2f;

    /// <summary>A fall of 60 dB, as a power of e.</summary>
    const float DiedAway = 6.9f;

    /// <summary>Below this an overtone or the noise has died away, and is no longer worked out.</summary>
    const float Silent = 1e-4f;

    readonly float[] _block = new float[Block];
    int _heard = Block;

    Tone _tone = null!;
    int _length, _blocks;
    float _attack, _release;

    Overtone[] _overtones = [];
    int _overtoneCount;

    Noise _noise;
    bool _noisy;

    struct Overtone
    {
        public double X, Y;
        public float Gain, Life, Decay;

        // For the block at hand.
        public double Sin, Cos;
        public float Step;
    }

    struct Noise
    {
        public BandPass First, Second;
        public float Life, Decay;
        public SeededRandom Random;
    }

    public static int LengthOf(Tone tone) => Math.Max(1, (int)(tone.Seconds * Rate / Block)) * Block;

    /// <summary>How many numbers the tone's noise draws, which is fixed by the tone alone.</summary>
    public static int DrawsOf(Tone tone)
    {
        if (tone.Instrument.Noise is not { } noise)
            return 0;
        var decay = DecayPerBlock(tone, noise.Ring);
        var blocks = 0;
        for (var life = 1f; blocks < LengthOf(tone) / Block && life > Silent; blocks++, life *= decay) { }
        return blocks * Block;
    }

    /// <summary>The samples produced so far.</summary>
    public int Position { get; private set; }

    public int Length => _length;

    /// <param name="random">Where the tone's noise begins drawing.</param>
    public void Start(Tone tone, in SeededRandom random)
    {
        (_tone, _length, Position, _heard) = (tone, LengthOf(tone), 0, Block);
        _blocks = _length / Block;
        _attack = MathF.Min(tone.Attack * Rate, _length * 0.9f);
        _release = MathF.Min(tone.Release * Rate, _length - _attack);

        var overtones = tone.Instrument.Overtones;
        if (_overtones.Length < overtones.Length)
            _overtones = new Overtone[overtones.Length];
        _overtoneCount = overtones.Length;
        var hertz = HertzAt(tone, 0);
        for (var n = 0; n < overtones.Length; n++)
            _overtones[n] = new Overtone
            {
                X = 1, Life = 1,
                Decay = DecayPerBlock(tone, overtones[n].Ring),
                Gain = overtones[n].Gain * Colour(tone, hertz * overtones[n].Ratio),
            };

        _noisy = tone.Instrument.Noise != null;
        if (tone.Instrument.Noise is { } noise)
            _noise = new Noise { Life = 1, Decay = DecayPerBlock(tone, noise.Ring), Random = random };
    }

    /// <summary>A copy of another voice, at the same place in the same tone.</summary>
    public void CopyFrom(ToneVoice other)
    {
        if (_overtones.Length < other._overtoneCount)
            _overtones = new Overtone[other._overtoneCount];
        other._overtones.AsSpan(0, other._overtoneCount).CopyTo(_overtones);
        other._block.CopyTo(_block, 0);
        (_heard, _tone, _length, _blocks, _attack, _release) =
            (other._heard, other._tone, other._length, other._blocks, other._attack, other._release);
        (_overtoneCount, _noise, _noisy, Position) = (other._overtoneCount, other._noise, other._noisy, other.Position);
    }

    /// <summary>The next samples; past the tone's end, none.</summary>
    public void Render(Span<float> samples)
    {
        while (!samples.IsEmpty)
        {
            if (_heard == Block)
                NextBlock();
            var count = Math.Min(samples.Length, Block - _heard);
            _block.AsSpan(_heard, count).CopyTo(samples);
            (_heard, Position) = (_heard + count, Position + count);
            samples = samples[count..];
        }
    }

    void NextBlock()
    {
        var block = Position / Block;
        var samples = _block.AsSpan();
        samples.Clear();
        _heard = 0;
        if (block >= _blocks)
            return;
        var hertz = HertzAt(_tone, block * Block / Rate);

        AddOvertones(samples, hertz);
        if (_noisy && _noise.Life > Silent)
            AddNoise(samples, hertz, _tone.Instrument.Noise!, ref _noise);
        Shape(samples, block * Block);
    }

    static float HertzAt(Tone tone, float time)
    {
        var vibrato = tone.Vibrato * MathF.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * tone.Rate * time);
        var sag = tone.Instrument.Sag * MathF.Exp(-time / SagSeconds);
        return tone.Pitch.At(time / tone.Seconds) * Pitch.Ratio(vibrato + sag);
    }

    static float DecayPerBlock(Tone tone, float ring) =>
        MathF.Exp(-DiedAway * Block / (Rate * ring * MathF.Sqrt(C5Hertz / tone.Pitch.From)));

    // The sine is a point turning on a circle: four products a sample, and it stays smooth through any glide. Four
    // overtones turn together, which the processor can overlap, and each sample still sums them in their order.
    void AddOvertones(Span<float> samples, float hertz)
    {
        var overtones = _tone.Instrument.Overtones;
        Span<int> sounding = stackalloc int[_overtoneCount];
        var count = 0;
        for (var n = 0; n < _overtoneCount; n++)
        {
            ref var state = ref _overtones[n];
            if (state.Life <= Silent)
                continue;
            var frequency = hertz * overtones[n].Ratio;
            (state.Sin, state.Cos) = Math.SinCos(Math.Tau * frequency / Rate);
            state.Life *= state.Decay;
            state.Step = (overtones[n].Gain * state.Life * Colour(_tone, frequency) - state.Gain) / Block;
            sounding[count++] = n;
        }
        var next = 0;
        for (; next + 4 <= count; next += 4)
            AddFour(samples, ref _overtones[sounding[next]], ref _overtones[sounding[next + 1]],
                ref _overtones[sounding[next + 2]], ref _overtones[sounding[next + 3]]);
        for (; next < count; next++)
            AddOne(samples, ref _overtones[sounding[next]]);
    }

    static void AddOne(Span<float> samples, ref Overtone state)
    {
        var (x, y, gain, step, sin, cos) = (state.X, state.Y, state.Gain, state.Step, state.Sin, state.Cos);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)y * (gain += step);
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
        (state.X, state.Y, state.Gain) = (x, y, gain);
    }

    static void AddFour(Span<float> samples, ref Overtone a, ref Overtone b, ref Overtone c, ref Overtone d)
    {
        var x = Vector256.Create(a.X, b.X, c.X, d.X);
        var y = Vector256.Create(a.Y, b.Y, c.Y, d.Y);
        var sin = Vector256.Create(a.Sin, b.Sin, c.Sin, d.Sin);
        var cos = Vector256.Create(a.Cos, b.Cos, c.Cos, d.Cos);
        var gain = Vector128.Create(a.Gain, b.Gain, c.Gain, d.Gain);
        var step = Vector128.Create(a.Step, b.Step, c.Step, d.Step);
        for (var i = 0; i < samples.Length; i++)
        {
            gain += step;
            var heard = Vector256.Narrow(y, y).GetLower() * gain;
            samples[i] = samples[i] + heard.GetElement(0) + heard.GetElement(1) + heard.GetElement(2) + heard.GetElement(3);
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
        (a.X, a.Y, a.Gain, b.X, b.Y, b.Gain) = (x[0], y[0], gain[0], x[1], y[1], gain[1]);
        (c.X, c.Y, c.Gain, d.X, d.Y, d.Gain) = (x[2], y[2], gain[2], x[3], y[3], gain[3]);
    }

    /// <summary>Fades an overtone out before it can alias, and weighs it by its distance from the formant.</summary>
    static float Colour(Tone tone, float frequency)
    {
        var audible = Math.Clamp(4 * (1 - frequency / HighestHertz), 0, 1);
        if (tone.Formant == 0)
            return audible;
        var octaves = MathF.Log2(frequency / tone.Formant);
        return audible * 2 / (1 + 6 * octaves * octaves);
    }

    void AddNoise(Span<float> samples, float hertz, Instrument.NoiseBand noise, ref Noise state)
    {
        var centre = MathF.Min(hertz * noise.Ratio, HighestHertz);
        state.First.Tune(centre, _tone.Focus);
        state.Second.Tune(centre, _tone.Focus);
        // A narrow band lets less through; this makes every band about as loud as a sine.
        var gain = noise.Gain * state.Life * 0.7f * MathF.Sqrt(Rate * _tone.Focus / centre);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += gain * state.Second.Next(state.First.Next(state.Random.NextSingle() * 2 - 1));
        state.Life *= state.Decay;
    }

    /// <summary>Every tone starts and ends at zero, so nothing built from tones can click.</summary>
    void Shape(Span<float> samples, int first)
    {
        if (first >= _attack && _length - first - samples.Length >= _release && _tone.Tremolo <= 0)
            return;
        for (var n = 0; n < samples.Length; n++)
        {
            var i = first + n;
            if (i < _attack)
                samples[n] *= _tone.EvenFades ? MathF.Sin(MathF.PI / 2 * i / _attack) : 0.5f - 0.5f * MathF.Cos(MathF.PI * i / _attack);
            var fromEnd = _length - 1 - i;
            if (fromEnd < _release)
                samples[n] *= _tone.EvenFades ? MathF.Sin(MathF.PI / 2 * fromEnd / _release) : fromEnd / _release * (fromEnd / _release);
            if (_tone.Tremolo > 0)
                samples[n] *= 1 - _tone.Tremolo * (0.5f - 0.5f * MathF.Cos(MathF.Tau * _tone.Rate * i / Rate));
        }
    }
}
