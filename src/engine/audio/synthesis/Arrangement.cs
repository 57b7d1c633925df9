namespace Sunvarrow.Engine.Audio;

/// <summary>Notes in time, ready for the <see cref="Synthesiser"/>.</summary>
public abstract class Arrangement
{
    public required string Name { get; init; }

    /// <summary>File and line, for messages.</summary>
    public required string Origin { get; init; }

    /// <summary>The loudness, in decibels below full scale, to which the recording is brought.</summary>
    public required float Level { get; init; }

    /// <summary>How much reverb is added, from 0 to 1.</summary>
    public required float Room { get; init; }

    internal List<Note> Notes { get; } = [];
}
