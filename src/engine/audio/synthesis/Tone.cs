namespace Sunvarrow.Engine.Audio;

/// <summary>One stroke of an instrument. Equal tones sound the same, so a tune synthesises each only once.</summary>
sealed record Tone(Instrument Instrument, Glide Pitch, float Seconds)
{
    public float Attack { get; init; } = Instrument.Attack;
    public float Release { get; init; } = Instrument.Release;

    /// <summary>
    /// Fades that keep the power steady when one play's end lies over the next one's start, for beds of noise that a
    /// caller restarts on a clock; otherwise the attack rises in an S and the release falls away faster.
    /// </summary>
    public bool EvenFades { get; init; }

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; } = Instrument.Vibrato;

    /// <summary>Depth from 0 to 1.</summary>
    public float Tremolo { get; init; }

    /// <summary>Of vibrato and tremolo, in hertz.</summary>
    public float Rate { get; init; } = 5;

    /// <summary>The narrowness of the noise band: 1 is a rush, 20 a whistle.</summary>
    public float Focus { get; init; } = Instrument.Noise?.Focus ?? 1;

    /// <summary>The frequency in hertz around which the overtones are strongest, as in a throat; 0 for none.</summary>
    public float Formant { get; init; }
}
