namespace Sunvarrow.Foundation;

/// <summary>A piece was removed from the board.</summary>
public sealed class EvntInGameBlockDestroyed : GameEvent
{
    public Point Coord;
    public BlockType BlockType;
    public BlockBreakType BreakType;
}
