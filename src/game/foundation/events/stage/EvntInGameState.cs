namespace Sunvarrow.Foundation;

/// <summary>The stage has entered another state.</summary>
public sealed class EvntInGameState : GameEvent
{
    public InGameStateType State;
}
