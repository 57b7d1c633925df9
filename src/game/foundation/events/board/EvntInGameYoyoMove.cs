namespace Sunvarrow.Foundation;

/// <summary>A yoyo has moved one step along its track.</summary>
public sealed class EvntInGameYoyoMove : GameEvent
{
    public Point CoordFrom;
    public Point CoordTo;
}
