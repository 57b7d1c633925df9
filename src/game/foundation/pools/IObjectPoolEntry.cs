namespace Sunvarrow.Foundation;

/// <summary>The life of a pooled object: taken, used under a parent, and parked again.</summary>
public interface IObjectPoolEntry
{
    void OnRestoreFromObjectPool();

    void OnReturnToObjectPool();

    void Use(SceneObject parent);
}
