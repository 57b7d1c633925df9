namespace Sunvarrow.Engine.Audio;

/// <summary>Plays an arrangement into a recording. The same arrangement always gives the same samples.</summary>
public sealed class Synthesiser : IDisposable
{
    const float EffectReverbSeconds = 0.9f;

    /// <summary>An effect is as loud as its loudest moment.</summary>
    const float EffectLoudnessWindow = 0.1f;

    /// <summary>An effect's tail is cut where it has fallen below this, about -60 dB.</summary>
    const float Inaudible = 0.001f;

    // Reused from one recording to the next: a fresh buffer for each would triple the memory that sound takes.
    readonly Scratch _stereo = new();
    readonly SoundPacker _packer = new();
    short[] _stored = [];

    /// <summary>An effect as it is played; a tune's first round, as it loops.</summary>
    public Recording Record(Arrangement arrangement) =>
        arrangement is Score score ? RecordLoop(new Tune(score)) : RecordEffect(arrangement);

    Recording RecordEffect(Arrangement recipe) => new(_packer.Pack(Stored(recipe, out var peak)), peak);

    /// <summary>An effect's samples as it stores them before they are packed. They last until the next call.</summary>
    internal ReadOnlySpan<short> Stored(Arrangement recipe, out float peak)
    {
        var schedule = new Schedule(recipe, 0, EffectReverbSeconds);
        var stereo = _stereo.Silence(schedule.Frames * 2);
        new Performance(schedule).Render(stereo);
        var meter = new LoudnessMeter(EffectLoudnessWindow);
        meter.Measure(stereo);
        var gain = meter.GainFor(recipe.Level);
        while (stereo.Length > 2 && MathF.Max(MathF.Abs(stereo[^2]), MathF.Abs(stereo[^1])) * gain < Inaudible)
            stereo = stereo[..^2];
        if (_stored.Length < stereo.Length)
            _stored = new short[stereo.Length];
        var stored = _stored.AsSpan(0, stereo.Length);
        peak = Recording.Store(stereo, gain, stored);
        return stored;
    }

    Recording RecordLoop(Tune tune)
    {
        var stream = new TuneStream();
        stream.Start(tune);
        var samples = new short[tune.LoopFrames * 2];
        var peak = stream.Read(samples);
        return new Recording(_packer.Pack(samples), peak);
    }

    public void Dispose() => _stereo.Dispose();
}
