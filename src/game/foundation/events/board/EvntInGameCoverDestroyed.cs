namespace Sunvarrow.Foundation;

/// <summary>A cover was removed.</summary>
public sealed class EvntInGameCoverDestroyed : GameEvent
{
    public Point Coord;
}
