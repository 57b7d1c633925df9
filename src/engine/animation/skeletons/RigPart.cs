namespace Sunvarrow.Engine.Animation;

/// <summary>A bone and, if it has attachments, the slot that shows one of them.</summary>
sealed class RigPart(string name, int parent)
{
    public string Name => name;

    /// <summary>The index of its parent, or -1.</summary>
    public int Parent => parent;

    public List<string> Attachments { get; } = [];

    /// <summary>Where the joint lies on the sheet.</summary>
    public Vector2 Joint { get; set; }

    /// <summary>Its sprites hang by their own pivots, not by where they lie on the sheet.</summary>
    public bool IsLoose { get; set; }

    public bool StartsHidden { get; set; }
    public bool Additive { get; set; }
    public float Depth { get; set; }
    public Pose Rest = new();
}
