using static Sunvarrow.Foundation.ParticleController;

namespace Sunvarrow.Foundation;

// Particle effects from the pools. Each returns itself when it has played or its time is up.
public static partial class GameUtility
{
    public static SceneObject? CreateEffect(string name, SceneObject? parent) =>
        parent.IsAlive() ? CreateEffect(name, parent.Position, parent) : null;

    public static SceneObject? CreateEffect(string name, Vector2 position, SceneObject parent, float rotation = 0) =>
        CreateEffect(name, parent, position, Vector2.Zero, rotation, EDestroyType.OnEndPlay, 0);

    public static SceneObject? CreateEffect(string name, Vector2 position, float duration, SceneObject parent) =>
        CreateEffect(name, parent, position, Vector2.Zero, 0, EDestroyType.FixedDuration, duration);

    /// <param name="position">In the world.</param>
    /// <param name="offset">Added to it in the parent's space.</param>
    /// <param name="rotation">In the world, in degrees anticlockwise.</param>
    public static SceneObject? CreateEffect(
        string name, SceneObject parent, Vector2 position, Vector2 offset, float rotation,
        EDestroyType destroyType, float duration)
    {
        var effect = ObjectPoolManager.Instance.Get(name);
        if (effect?.Get<ParticleController>() is not { } controller)
        {
            effect?.Destroy();
            return null;
        }
        controller.Duration = duration;
        controller.DestroyType = destroyType;
        controller.Use(parent);
        effect.Position = position;
        effect.LocalPosition += offset;
        effect.Rotation = rotation - WorldRotation(effect.Parent);
        return effect;
    }

    static float WorldRotation(SceneObject? node) => node == null ? 0 : node.Rotation + WorldRotation(node.Parent);
}
