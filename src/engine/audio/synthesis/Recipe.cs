namespace Sunvarrow.Engine.Audio;

/// <summary>A sound that plays once.</summary>
public sealed class Recipe : Arrangement
{
    /// <summary>Each play is up to this many semitones sharp or flat.</summary>
    public float PitchVariation { get; init; }

    /// <summary>
    /// The whole semitones within the variation by which every note of the sound stays in C major, 0 among them;
    /// null when the sound has no notes, only noise, drums and sweeps, which may land anywhere between.
    /// </summary>
    public IReadOnlyList<int>? PitchShifts { get; internal set; }

    /// <summary>The name a pick takes for a turn of silence.</summary>
    public const string Silence = "-";

    /// <summary>At each of these times every play adds one of the named sounds, never the one it added last time.</summary>
    public List<(double Start, string[] Names)> Picks { get; } = [];

    /// <summary>How many semitones sharp (or, below zero, flat) the next play is.</summary>
    public float NextShift(Random random) => PitchShifts is { } shifts
        ? shifts[random.Next(shifts.Count)]
        : PitchVariation * (random.NextSingle() * 2 - 1);
}
