namespace Sunvarrow.Engine.Audio;

/// <summary>A sound that plays once.</summary>
public sealed class Recipe : Arrangement
{
    /// <summary>Each play is up to this many semitones sharp or flat.</summary>
    public float PitchVariation { get; init; }
}
