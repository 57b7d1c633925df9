namespace Sunvarrow.Foundation;

/// <summary>Outlines for an editor's scene view. The game has no such view, so they draw nothing.</summary>
public static class DebugUtility
{
    public static void DrawCircleGizmo(Vector2 position, float radius, Color color) { }

    public static void DrawRectangle(Vector2 position, Vector2 size) { }
}
