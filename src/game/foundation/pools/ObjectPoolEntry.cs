namespace Sunvarrow.Foundation;

/// <summary>The component that makes an object poolable. Overrides call the base.</summary>
public class ObjectPoolEntry : Component, IObjectPoolEntry
{
    Action? _destroyCallback;
    TimerHandle _lifespan;

    public string Category { get; private set; } = "";
    public string PrefabName { get; private set; } = "";

    /// <summary>True while it is handed out.</summary>
    public bool Occupied { get; private set; }

    public void AssignInfo(string category, string prefabName) => (Category, PrefabName) = (category, prefabName);

    public virtual void OnRestoreFromObjectPool() => Occupied = true;

    /// <summary>Also runs once on a new object, before its first use.</summary>
    public virtual void OnReturnToObjectPool()
    {
        Occupied = false;
        // Left running, the lifespan would take the object away from its next user.
        CancelLifespan();
    }

    public virtual void Use(SceneObject parent)
    {
        Object.SetParent(parent, keepWorldPosition: true);
        Object.SetActive(true);
    }

    /// <summary>Returns the object to its pool after this long, unless it has gone back before.</summary>
    public void AssignLifespan(float seconds)
    {
        CancelLifespan();
        _lifespan = After(seconds, _destroyCallback ??= DestroyCallback);
    }

    public void DestroyCallback() => ObjectPoolManager.Instance.Return(Object);

    public void ResetLocalScale() => Object.LocalScale = Vector2.One;

    void CancelLifespan()
    {
        _lifespan.Cancel();
        _lifespan = default;
    }
}
