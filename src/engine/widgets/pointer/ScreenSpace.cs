namespace Sunvarrow.Engine.Widgets;

/// <summary>Between the screen and an object, whether that lies under an overlay canvas or in the camera's world.</summary>
public static class ScreenSpace
{
    extension(SceneObject self)
    {
        public Vector2 ScreenToLocal(Vector2 screenPoint) => self.ToLocal(self.ScreenToWorld(screenPoint));

        /// <summary>Whether its rectangle lies under a point of the screen.</summary>
        public bool Covers(Vector2 screenPoint) =>
            Matrix3x2.Invert(self.WorldMatrix, out var toLocal)
            && self.Rect.Bounds.Contains(Vector2.Transform(self.ScreenToWorld(screenPoint), toLocal));

        Vector2 ScreenToWorld(Vector2 screenPoint) => self.GetInParents<DrawGroup>() is { IsOverlay: true }
            ? screenPoint
            : Camera.Main?.ScreenToWorld(screenPoint) ?? screenPoint - Screen.Center;
    }
}
