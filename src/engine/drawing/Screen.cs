namespace Sunvarrow.Engine.Drawing;

/// <summary>The screen as the game sees it, whatever the window's size. Its origin is the bottom left corner.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float Dpi = 96;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Bounds Bounds => new(Vector2.Zero, Size);

    /// <summary>Where the screen lies in a window of this many pixels: as large as fits, centred, on whole pixels.</summary>
    public static Bounds Letterbox(Vector2 window)
    {
        var size = Vector2.Round(Size * Math.Min(window.X / Width, window.Y / Height));
        return new Bounds(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>The screen point under a point of a window, whose y runs down.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window)
    {
        var view = Letterbox(window);
        return new Vector2(point.X - view.Min.X, view.Max.Y - point.Y) / view.Size * Size;
    }
}
