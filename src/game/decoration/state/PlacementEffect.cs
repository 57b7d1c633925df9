namespace Sunvarrow.Decoration;

/// <summary>How a variant enters the room.</summary>
public enum PlacementEffect
{
    Bounce = 0,

    /// <summary>For walls and floors, which would look odd bouncing: a growing circle uncovers them.</summary>
    Reveal = 1,
}
