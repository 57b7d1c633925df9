namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// The root of an interface: a rectangle that covers the screen, drawn over the world in hierarchy order. Canvases
/// stack by their sorting order.
/// </summary>
public class Canvas : DrawGroup
{
    public Canvas(int sortingOrder = 0) => (SortingOrder, IsOverlay) = (sortingOrder, true);

    /// <summary>Screen pixels to one unit of the canvas.</summary>
    public float ScaleFactor { get; init; } = 1;

    protected override void OnCreate() => Cover(Screen.Center, ScaleFactor);

    protected void Cover(Vector2 center, float scale)
    {
        Object.Rect.SizeDelta = Screen.Size / ScaleFactor;
        Object.Position = center;
        Object.LocalScale = new Vector2(scale) / (Object.Parent?.WorldScale ?? Vector2.One);
    }
}
