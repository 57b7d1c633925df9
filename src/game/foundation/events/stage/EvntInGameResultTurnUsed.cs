namespace Sunvarrow.Foundation;

/// <summary>The clear sequence has turned a remaining move into a bomb.</summary>
public sealed class EvntInGameResultTurnUsed : GameEvent
{
    public int turn;
}
