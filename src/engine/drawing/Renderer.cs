namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// A component that draws. Renderers are sorted by layer, then by order, then by their place in the hierarchy;
/// below a <see cref="DrawGroup"/>, by their place in the hierarchy alone.
/// </summary>
public abstract class Renderer : Component
{
    public string SortingLayer { get; set; } = "";
    public int SortingOrder { get; set; }

    protected internal abstract void Draw(Painter painter);

    /// <summary>Names the sprites it may come to draw, so that they are ready by then.</summary>
    protected internal virtual void ListSprites(List<Sprite> sprites) { }
}
