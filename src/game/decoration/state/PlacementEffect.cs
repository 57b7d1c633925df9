namespace Sunvarrow.Decoration;

/// <summary>How a variant enters the room.</summary>
public enum PlacementEffect
{
    Bounce = 0,

    /// <summary>For walls and floors: a growing circle uncovers them as they come in.</summary>
    Reveal = 1,
}
