namespace Sunvarrow.Foundation;

/// <summary>A floor tile was removed.</summary>
public sealed class EvntInGameTileDestroyed : GameEvent
{
    public Point Coord;
}
