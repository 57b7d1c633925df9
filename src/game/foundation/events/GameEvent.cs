namespace Sunvarrow.Foundation;

/// <summary>
/// A message of the event bus. Records are reused without clearing: a sender sets every field, and a receiver keeps
/// nothing after its handler returns.
/// </summary>
public abstract class GameEvent
{
    /// <summary>True from the moment the bus hands the record out until it has been delivered.</summary>
    public bool Occupied;
}
