namespace Sunvarrow.Engine.Widgets;

/// <summary>A canvas that fills the main camera's view but lies in the world, sorted among its sprites.</summary>
public sealed class CameraCanvas : Canvas
{
    public CameraCanvas(string sortingLayer, int sortingOrder) : base(sortingOrder) =>
        (SortingLayer, IsOverlay) = (sortingLayer, false);

    protected override void OnEnable() => Follow();

    protected internal override void LateUpdate() => Follow();

    void Follow()
    {
        var camera = Camera.Main;
        Cover(camera?.Object.Position ?? Vector2.Zero, ScaleFactor * (camera == null ? 1 : 2 * camera.Size / Screen.Height));
    }
}
