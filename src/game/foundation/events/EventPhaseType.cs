namespace Sunvarrow.Foundation;

/// <summary>The two ends of something that takes time.</summary>
public enum EventPhaseType
{
    Start,
    End,
}
