namespace Sunvarrow.Foundation;

/// <summary>A step of loading the lobby scene.</summary>
public sealed class EvntLobbyEnter : GameEvent
{
    public enum PhaseType { Start, OnEnter, OnEnter2, Enter }

    public PhaseType Phase;
}
