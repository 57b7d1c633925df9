namespace Sunvarrow.Engine.Audio;

/// <summary>Plays an arrangement into a recording. The same arrangement always gives the same samples.</summary>
public sealed class Synthesiser : IDisposable
{
    const float _kEffectReverbSeconds = 0.9f, _kMusicReverbSeconds = 1.7f;

    // An effect is as loud as its loudest moment, a tune as its loudest passage.
    const float _kEffectLoudnessWindow = 0.1f, _kMusicLoudnessWindow = 4;

    /// <summary>An effect's tail is cut where it has fallen below this, about -60 dB.</summary>
    const float _kInaudible = 0.001f;

    // Reused from one recording to the next: a fresh set for each would triple the memory that sound takes.
    readonly Scratch _stereo = new(), _mono = new();

    public Recording Record(Arrangement arrangement) =>
        arrangement is Score score ? RecordLoop(score) : RecordEffect(arrangement);

    Recording RecordEffect(Arrangement recipe)
    {
        var stereo = Perform(recipe, 0, _kEffectReverbSeconds);
        var gain = GainFor(recipe.Level, stereo, _kEffectLoudnessWindow);
        while (stereo.Length > 2 && MathF.Max(MathF.Abs(stereo[^2]), MathF.Abs(stereo[^1])) * gain < _kInaudible)
            stereo = stereo[..^2];
        return new Recording(stereo, gain);
    }

    /// <summary>What rings on past the last bar is laid under the first, so the loop has no seam.</summary>
    Recording RecordLoop(Score score)
    {
        var stereo = Perform(score, score.Seconds, _kMusicReverbSeconds);
        var loop = stereo[..SamplesIn(score.Seconds)];
        for (var i = loop.Length; i < stereo.Length; i++)
            loop[i % loop.Length] += stereo[i];
        return new Recording(loop, GainFor(score.Level, loop, _kMusicLoudnessWindow));
    }

    Span<float> Perform(Arrangement arrangement, double leastSeconds, float reverbSeconds)
    {
        var seconds = Math.Max(leastSeconds, arrangement.Notes.Max(note => note.Start + note.Tone.Seconds));
        var stereo = _stereo.Silence(SamplesIn(seconds + reverbSeconds));
        var random = new Random(arrangement.Notes.Count);
        foreach (var notes in arrangement.Notes.GroupBy(note => note.Tone))
        {
            var samples = _mono.Silence(ToneGenerator.LengthOf(notes.Key));
            ToneGenerator.Generate(notes.Key, random, samples);
            foreach (var note in notes)
                Place(samples, note, stereo);
        }
        if (arrangement.Room > 0)
            Reverb.Add(stereo, arrangement.Room, reverbSeconds);
        return stereo;
    }

    static void Place(ReadOnlySpan<float> samples, Note note, Span<float> stereo)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var at = SamplesIn(note.Start);
        foreach (var sample in samples)
        {
            stereo[at++] += sample * left * note.Gain;
            stereo[at++] += sample * right * note.Gain;
        }
    }

    /// <summary>Loudness is the greatest mean power over a window, with the deep bass discounted as the ear does.</summary>
    static float GainFor(float level, ReadOnlySpan<float> stereo, float windowSeconds)
    {
        const int slicesPerWindow = 8;
        const float bassCut = 0.015f;
        var slice = SamplesIn(windowSeconds / slicesPerWindow);
        var energy = new double[stereo.Length / slice + 1];
        Span<float> bass = [0, 0];
        for (var i = 0; i < stereo.Length; i++)
        {
            var heard = stereo[i] - (bass[i & 1] += (stereo[i] - bass[i & 1]) * bassCut);
            energy[i / slice] += heard * heard;
        }
        var loudest = Enumerable.Range(0, energy.Length).Max(first => energy.Skip(first).Take(slicesPerWindow).Sum());
        return loudest == 0 ? 0 : Decibels.ToGain(level) / (float)Math.Sqrt(loudest / (slice * slicesPerWindow));
    }

    public void Dispose()
    {
        _stereo.Dispose();
        _mono.Dispose();
    }

    static int SamplesIn(double seconds) => (int)Math.Round(seconds * SoundDesk.SampleRate) * 2;
}
