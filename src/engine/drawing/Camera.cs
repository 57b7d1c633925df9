namespace Sunvarrow.Engine.Drawing;

/// <summary>An orthographic view of the world, centred on its object. The world is drawn through <see cref="Main"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that woke first.</summary>
    public static Camera? Main => MainOf(World.Current);

    /// <summary>Half the visible height in world units. By default a unit is a pixel.</summary>
    public float Size { get; set; } = Screen.Height / 2f;

    public float Aspect { get; set; } = (float)Screen.Width / Screen.Height;
    public Color Background { get; set; } = Color.Black;

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Object.Position) * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Center);

    Vector2 PixelsPerUnit => Screen.Center / new Vector2(Size * Aspect, Size);

    public Vector2 WorldToScreen(Vector2 point) => (point - Object.Position) * PixelsPerUnit + Screen.Center;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Center) / PixelsPerUnit + Object.Position;

    public Vector2 ViewportToScreen(Vector2 point) => point * Screen.Size;

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(ViewportToScreen(point));

    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    internal static Camera? MainOf(World world) => world.Cameras.Find(static camera => camera.IsActiveAndEnabled);

    protected override void OnEnable() => World.Current.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Cameras.Remove(this);
}
