namespace Sunvarrow.Engine.Scenes;

/// <summary>Chainable steps with which a scene or template reads as one tree.</summary>
public static class SceneObjectBuilding
{
    extension(SceneObject self)
    {
        /// <summary>Adds children. A loose component stands for an object of its own that carries it.</summary>
        public SceneObject With(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(self);
            return self;
        }

        /// <summary>Adds components to the object itself.</summary>
        public SceneObject Having(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                self.Add(component);
            return self;
        }

        public SceneObject Named(string name) => self.Set(self.Name = name);

        public SceneObject Tagged(string tag) => self.Set(self.Tag = tag);

        public SceneObject OnLayer(string layer) => self.Set(self.Layer = layer);

        /// <summary>Places it relative to its anchors, or to its parent's origin.</summary>
        public SceneObject At(float x, float y) => self.At(new Vector2(x, y));

        public SceneObject At(Vector2 offset) => self.Set(self.Offset = offset);

        public SceneObject Scaled(float scale) => self.Scaled(scale, scale);

        public SceneObject Scaled(float x, float y) => self.Set(self.LocalScale = new Vector2(x, y));

        public SceneObject Rotated(float degrees) => self.Set(self.Rotation = degrees);

        public SceneObject Hidden()
        {
            self.SetActive(false);
            return self;
        }

        SceneObject Set<T>(T _) => self;
    }
}
