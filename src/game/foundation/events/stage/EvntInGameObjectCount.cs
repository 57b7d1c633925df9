namespace Sunvarrow.Foundation;

/// <summary>A goal has counted down.</summary>
public sealed class EvntInGameObjectCount : GameEvent
{
    public Point Coord;
    public GameObjectiveType ObjectiveType;

    /// <summary>The colour of the piece or -1. For an ice object: its icon offset + 16 × its base rotation.</summary>
    public int ColorType;

    /// <summary>The match that took the piece, or -1.</summary>
    public int ClusterId;

    /// <summary>What is left of the goal.</summary>
    public int Count;
}
