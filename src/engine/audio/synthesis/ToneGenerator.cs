namespace Sunvarrow.Engine.Audio;

/// <summary>Turns one tone into mono samples.</summary>
static class ToneGenerator
{
    const float _kRate = SoundDesk.SampleRate;

    /// <summary>Pitch and loudness are worked out once for this many samples.</summary>
    const int _kBlock = 32;

    const float _kHighestHertz = 0.45f * _kRate, _kC5Hertz = 523.25f, _kSagSeconds = 0.018f, _kVibratoOnset = 0.2f;

    /// <summary>A fall of 60 dB, as a power of e.</summary>
    const float _kDiedAway = 6.9f;

    public static int LengthOf(Tone tone) => Math.Max(1, (int)(tone.Seconds * _kRate / _kBlock)) * _kBlock;

    /// <param name="samples">Silence, as long as <see cref="LengthOf"/> says.</param>
    public static void Generate(Tone tone, Random random, Span<float> samples)
    {
        var hertz = new float[samples.Length / _kBlock];
        for (var block = 0; block < hertz.Length; block++)
            hertz[block] = HertzAt(tone, block * _kBlock / _kRate);

        foreach (var overtone in tone.Instrument.Overtones)
            AddOvertone(samples, hertz, tone, overtone);
        if (tone.Instrument.Noise is { } noise)
            AddNoise(samples, hertz, tone, noise, random);
        Shape(samples, tone);
    }

    static float HertzAt(Tone tone, float time)
    {
        var vibrato = tone.Vibrato * MathF.Min(1, time / _kVibratoOnset) * MathF.Sin(MathF.Tau * tone.Rate * time);
        var sag = tone.Instrument.Sag * MathF.Exp(-time / _kSagSeconds);
        return tone.Pitch.At(time / tone.Seconds) * Pitch.Ratio(vibrato + sag);
    }

    static float DecayPerBlock(Tone tone, float ring) =>
        MathF.Exp(-_kDiedAway * _kBlock / (_kRate * ring * MathF.Sqrt(_kC5Hertz / tone.Pitch.From)));

    // The sine is a point turning on a circle: four products a sample, and it stays smooth through any glide.
    static void AddOvertone(Span<float> samples, float[] hertz, Tone tone, Instrument.Overtone overtone)
    {
        double x = 1, y = 0;
        var decay = DecayPerBlock(tone, overtone.Ring);
        var life = 1f;
        var gain = overtone.Gain * Colour(tone, hertz[0] * overtone.Ratio);
        for (var block = 0; block < hertz.Length && life > 1e-4f; block++)
        {
            var frequency = hertz[block] * overtone.Ratio;
            var (sin, cos) = Math.SinCos(Math.Tau * frequency / _kRate);
            life *= decay;
            var step = (overtone.Gain * life * Colour(tone, frequency) - gain) / _kBlock;
            for (var i = block * _kBlock; i < (block + 1) * _kBlock; i++)
            {
                samples[i] += (float)y * (gain += step);
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }

    /// <summary>Fades an overtone out before it can alias, and weighs it by its distance from the formant.</summary>
    static float Colour(Tone tone, float frequency)
    {
        var audible = Math.Clamp(4 * (1 - frequency / _kHighestHertz), 0, 1);
        if (tone.Formant == 0)
            return audible;
        var octaves = MathF.Log2(frequency / tone.Formant);
        return audible * 2 / (1 + 6 * octaves * octaves);
    }

    static void AddNoise(Span<float> samples, float[] hertz, Tone tone, Instrument.NoiseBand noise, Random random)
    {
        BandPass first = default, second = default;
        var decay = DecayPerBlock(tone, noise.Ring);
        var life = 1f;
        for (var block = 0; block < hertz.Length && life > 1e-4f; block++, life *= decay)
        {
            var centre = MathF.Min(hertz[block] * noise.Ratio, _kHighestHertz);
            first.Tune(centre, tone.Focus);
            second.Tune(centre, tone.Focus);
            // A narrow band lets less through; this makes every band about as loud as a sine.
            var gain = noise.Gain * life * 0.7f * MathF.Sqrt(_kRate * tone.Focus / centre);
            for (var i = block * _kBlock; i < (block + 1) * _kBlock; i++)
                samples[i] += gain * second.Next(first.Next(random.NextSingle() * 2 - 1));
        }
    }

    /// <summary>Every tone starts and ends at zero, so nothing built from tones can click.</summary>
    static void Shape(Span<float> samples, Tone tone)
    {
        var attack = MathF.Min(tone.Attack * _kRate, samples.Length * 0.9f);
        var release = MathF.Min(tone.Release * _kRate, samples.Length - attack);
        for (var i = 0; i < attack; i++)
            samples[i] *= tone.EvenFades ? MathF.Sin(MathF.PI / 2 * i / attack) : 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attack);
        for (var i = 0; i < release; i++)
            samples[samples.Length - 1 - i] *= tone.EvenFades ? MathF.Sin(MathF.PI / 2 * i / release) : i / release * (i / release);
        for (var i = 0; tone.Tremolo > 0 && i < samples.Length; i++)
            samples[i] *= 1 - tone.Tremolo * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tone.Rate * i / _kRate));
    }
}
