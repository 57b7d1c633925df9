namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// Chainable steps that size and place rectangles. On a component they give it back, so that a layout can keep it.
/// </summary>
public static class RectBuilding
{
    extension(SceneObject self)
    {
        public SceneObject Sized(float width, float height)
        {
            self.Rect.SizeDelta = new Vector2(width, height);
            return self;
        }

        /// <summary>Puts its middle at an offset from a point of the parent.</summary>
        public SceneObject Anchored(Vector2 anchor, float x = 0, float y = 0)
        {
            self.Rect.AnchorMin = self.Rect.AnchorMax = anchor;
            return self.At(x, y);
        }

        /// <summary>Puts its own edge or corner at an offset from the same edge or corner of the parent.</summary>
        public SceneObject Docked(Vector2 anchor, float x = 0, float y = 0)
        {
            self.Rect.Pivot = anchor;
            return self.Anchored(anchor, x, y);
        }

        public SceneObject Stretched(float inset = 0) => self.Stretched(new Padding(inset));

        /// <summary>Makes it fill its parent, less some padding.</summary>
        public SceneObject Stretched(Padding inset)
        {
            (self.Rect.AnchorMin, self.Rect.AnchorMax, self.Rect.SizeDelta) = (Vector2.Zero, Vector2.One, -inset.Size);
            return self.At(inset.Shift);
        }
    }

    extension<T>(T self) where T : Component
    {
        public T Sized(float width, float height) => self.Keep(self.Object.Sized(width, height));

        public T Anchored(Vector2 anchor, float x = 0, float y = 0) => self.Keep(self.Object.Anchored(anchor, x, y));

        public T Docked(Vector2 anchor, float x = 0, float y = 0) => self.Keep(self.Object.Docked(anchor, x, y));

        public T Stretched(float inset = 0) => self.Keep(self.Object.Stretched(inset));

        public T Stretched(Padding inset) => self.Keep(self.Object.Stretched(inset));

        public T At(float x, float y) => self.Keep(self.Object.At(x, y));

        public T Named(string name) => self.Keep(self.Object.Named(name));

        public T Hidden() => self.Keep(self.Object.Hidden());

        public T With(params IEnumerable<SceneObject> children) => self.Keep(self.Object.With(children));

        T Keep(SceneObject _) => self;
    }
}
