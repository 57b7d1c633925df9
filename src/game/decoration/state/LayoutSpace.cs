namespace Sunvarrow.Decoration;

/// <summary>The manor is laid out on 4:3 pages that are scaled until they cover the screen.</summary>
public static class LayoutSpace
{
    /// <summary>The page of the title, the carousel and the rooms made of separate props.</summary>
    public static Vector2 Classic => new(1024, 768);

    public static Vector2 RoomAsset => new(1280, 960);

    public static float ClassicScale => ScaleFor(Classic);
    public static float RoomAssetScale => ScaleFor(RoomAsset);

    public static float ScaleFor(Vector2 page) => Math.Max(Screen.Width / page.X, Screen.Height / page.Y);
}
