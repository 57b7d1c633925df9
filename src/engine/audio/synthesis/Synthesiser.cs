namespace Sunvarrow.Engine.Audio;

/// <summary>Plays an arrangement into a recording. The same arrangement always gives the same samples.</summary>
public sealed class Synthesiser : IDisposable
{
    const float _kEffectReverbSeconds = 0.9f;

    /// <summary>An effect is as loud as its loudest moment.</summary>
    const float _kEffectLoudnessWindow = 0.1f;

    /// <summary>An effect's tail is cut where it has fallen below this, about -60 dB.</summary>
    const float _kInaudible = 0.001f;

    // Reused from one recording to the next: a fresh buffer for each would triple the memory that sound takes.
    readonly Scratch _stereo = new();

    /// <summary>An effect as it is played; a tune's first round, as it loops.</summary>
    public Recording Record(Arrangement arrangement) =>
        arrangement is Score score ? RecordLoop(new Tune(score)) : RecordEffect(arrangement);

    Recording RecordEffect(Arrangement recipe)
    {
        var schedule = new Schedule(recipe, 0, _kEffectReverbSeconds);
        var stereo = _stereo.Silence(schedule.Frames * 2);
        new Performance(schedule).Render(stereo);
        var meter = new LoudnessMeter(_kEffectLoudnessWindow);
        meter.Measure(stereo);
        var gain = meter.GainFor(recipe.Level);
        while (stereo.Length > 2 && MathF.Max(MathF.Abs(stereo[^2]), MathF.Abs(stereo[^1])) * gain < _kInaudible)
            stereo = stereo[..^2];
        var samples = new short[stereo.Length];
        return new Recording(samples, Recording.Store(stereo, gain, samples));
    }

    static Recording RecordLoop(Tune tune)
    {
        var stream = new TuneStream();
        stream.Start(tune);
        var samples = new short[tune.LoopFrames * 2];
        return new Recording(samples, stream.Read(samples));
    }

    public void Dispose() => _stereo.Dispose();
}
