namespace Sunvarrow.Foundation;

/// <summary>A swap has started.</summary>
public sealed class EvntInGameBlockSwap : GameEvent
{
    public Point CoordSource;
    public Point CoordTarget;
}
