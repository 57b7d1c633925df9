namespace Sunvarrow.Foundation;

/// <summary>The component that makes an object poolable. Overrides call the base.</summary>
public class ObjectPoolEntry : Component, IObjectPoolEntry
{
    string _category = "", _prefabName = "";
    bool _occupied;
    Action? _destroyCallback;
    TimerHandle _lifespan;

    public string Category => _category;
    public string PrefabName => _prefabName;

    /// <summary>True while it is handed out.</summary>
    public bool Occupied => _occupied;

    public void AssignInfo(string category, string prefabName) => (_category, _prefabName) = (category, prefabName);

    public virtual void OnRestoreFromObjectPool() => _occupied = true;

    /// <summary>Also runs once on a new object, before its first use.</summary>
    public virtual void OnReturnToObjectPool()
    {
        _occupied = false;
        // Left running, the lifespan would take the object away from its next user.
        CancelLifespan();
    }

    /// <summary>Parked while its last scene was replaced: lets go of what it still knows of that scene.</summary>
    public virtual void ForgetLastScene() { }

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
