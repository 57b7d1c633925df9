namespace Sunvarrow.Engine.Audio;

/// <summary>A timbre: sine overtones and a band of noise, each dying away at its own pace.</summary>
sealed class Instrument(params Instrument.Overtone[] overtones)
{
    public const float Endless = float.PositiveInfinity;

    /// <param name="Ring">Seconds until it has died away at C5; lower notes ring longer.</param>
    public readonly record struct Overtone(float Ratio, float Gain, float Ring = Endless);

    public sealed record NoiseBand(float Ratio, float Gain, float Ring = Endless, float Focus = 1);

    public Overtone[] Overtones => overtones;
    public NoiseBand? Noise { get; init; }

    /// <summary>The length of a note where a recipe gives none.</summary>
    public float Seconds { get; init; } = 0.3f;

    public float Attack { get; init; } = 0.002f;

    /// <summary>Seconds of fading at the end of a note; when endless, it fades from the attack on.</summary>
    public float Release { get; init; } = Endless;

    public float Vibrato { get; init; }

    /// <summary>False for drums, noise and calls, whose pitch is a colour rather than a note of the key.</summary>
    public bool Tuned { get; init; } = true;

    /// <summary>How many semitones sharp a note starts, as a drum's skin does when struck.</summary>
    public float Sag { get; init; }
}
