namespace Sunvarrow.Foundation;

/// <summary>Moves were set, used or added.</summary>
public sealed class EvntInGameMoveCount : GameEvent
{
    public int RemainMoveCount;

    /// <summary>Moves made so far.</summary>
    public int MoveIndex;
}
