namespace Sunvarrow.Engine.Drawing;

/// <summary>Sorts everything on and below its object as one, drawn in hierarchy order. A group within sorts on its own.</summary>
public class DrawGroup : Component
{
    public string SortingLayer { get; set; } = "";
    public int SortingOrder { get; set; }

    /// <summary>Drawn over the whole world and past the camera: its world coordinates are screen pixels.</summary>
    public bool IsOverlay { get; set; }
}
