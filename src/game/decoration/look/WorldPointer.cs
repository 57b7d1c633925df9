namespace Sunvarrow.Decoration;

/// <summary>The pointer, as the scenes that poll it see it.</summary>
public static class WorldPointer
{
    public static Vector2 Position => Camera.Main!.ScreenToWorld(Input.PointerPosition);

    /// <summary>The bars wait just off the screen, where a press on the window's margin must not reach them.</summary>
    public static bool Pressed => Input.PointerDown && Screen.Bounds.Contains(Input.PointerPosition);

    /// <summary>A press that is not meant for a message in front of the scene.</summary>
    public static bool PressedOnScene => Pressed && !UIManager.Instance.IsOpendModalDialogue();

    public static List<SceneObject> Hits() => [.. Physics.AllAt(Position).Select(collider => collider.Object).Distinct()];
}
