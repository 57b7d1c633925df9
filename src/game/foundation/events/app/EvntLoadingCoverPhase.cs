namespace Sunvarrow.Foundation;

/// <summary>A step of lifting the loading cover.</summary>
public sealed class EvntLoadingCoverPhase : GameEvent
{
    public enum PhaseType { Start, OnExit, Exit }

    public PhaseType Phase;

    /// <summary>Whether a stage lies under the cover.</summary>
    public bool EnterGame;
}
