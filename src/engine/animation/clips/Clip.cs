namespace Sunvarrow.Engine.Animation;

public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A named piece of motion, in a rig or as a state of a controller.</summary>
public sealed class Clip
{
    public required string Name { get; init; }

    public required float Duration { get; init; }

    /// <summary>Whether it repeats as a controller's state. A skeleton is told each time it plays a clip.</summary>
    public bool Loops { get; init; }

    /// <summary>The state a controller moves on to when this one ends.</summary>
    public string? Next { get; init; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    internal Channel[] Channels { get; init; } = [];
}
