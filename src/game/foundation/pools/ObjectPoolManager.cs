namespace Sunvarrow.Foundation;

/// <summary>
/// Keeps copies of templates for reuse. Take one with Get, call its entry's Use, and give it back with Return. Parked
/// copies lie under this object, in a holder for each category and, below that, for each template.
/// </summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    /// <summary>The preload waits a frame once it has made more objects than this.</summary>
    public int LoadingCountPerTick = 100;

    // By template name alone, so two categories that use one name share a pool.
    readonly Dictionary<string, List<SceneObject>> _pool = [];
    readonly Dictionary<string, int> _searchIndexes = [];
    readonly Dictionary<string, GDEObjectPoolData> _records = [];

    public static string TemplatePath(string category, string prefabName) => $"Prefabs/{category}/{prefabName}";

    /// <summary>A free object of the template that the pool record of this short name stands for, still inactive.</summary>
    public SceneObject? Get(string name)
    {
        if (!_records.TryGetValue(name, out var record))
            _records[name] = record = new GDEObjectPoolData(GDEObjectPoolData.KeyPrefix + name);
        return Get(record.category, record.prefab_name);
    }

    /// <summary>A free object of a template, still inactive; a new one when all are in use.</summary>
    public SceneObject? Get(string category, string prefabName)
    {
        var taken = FindFree(prefabName) ?? LoadGameObject(category, prefabName);
        taken?.Get<ObjectPoolEntry>()?.OnRestoreFromObjectPool();
        return taken;
    }

    /// <summary>Parks an object, with its place and rotation reset but not its scale.</summary>
    public void Return(SceneObject? pooled)
    {
        if (!pooled.IsAlive())
            return;
        var holder = Object;
        if (pooled.Get<ObjectPoolEntry>() is { } entry)
        {
            entry.OnReturnToObjectPool();
            if (entry.PrefabName != "")
                (holder, pooled.Name) = (HolderOf(entry.Category, entry.PrefabName), entry.PrefabName);
        }
        pooled.SetActive(false);
        pooled.SetParent(holder);
        pooled.Position = Vector2.Zero;
        pooled.Rotation = 0;
    }

    /// <summary>Adds a new parked object to a template's pool.</summary>
    public SceneObject? LoadGameObject(string? category, string? prefabName)
    {
        if (string.IsNullOrEmpty(category) || string.IsNullOrEmpty(prefabName))
            return null;
        var holder = HolderOf(category, prefabName);
        if (Resources.FindTemplate(TemplatePath(category, prefabName)) is not { } template)
        {
            Log.Error("Fail Load prefab " + prefabName);
            return null;
        }
        var copy = template.Instantiate(holder);
        copy.SetActive(false);
        if (copy.Get<ObjectPoolEntry>() is { } entry)
        {
            entry.AssignInfo(category, prefabName);
            entry.OnReturnToObjectPool();
        }
        var pool = _pool.GetOrCreate(prefabName);
        // Objects in use die with their scene; without this, every stage played would lengthen the search.
        pool.RemoveAll(static slot => slot.IsDestroyed);
        pool.Add(copy);
        return copy;
    }

    /// <summary>
    /// Lets go of the objects that died with the last scene, and has the parked ones forget it. Either would keep that
    /// scene's board and all on it: a pool is pruned otherwise only when it grows, which many never do again, and a
    /// parked piece may wait many stages for its next use.
    /// </summary>
    public void ForgetLastScene()
    {
        foreach (var pool in _pool.Values)
        {
            pool.RemoveAll(static slot => slot.IsDestroyed);
            foreach (var slot in pool)
                if (slot.Get<ObjectPoolEntry>() is { Occupied: false } parked)
                    parked.ForgetLastScene();
        }
    }

    /// <summary>Where the next search of a template's pool starts.</summary>
    public int GetSearchIndex(string prefabName) => _searchIndexes.GetOrCreate(prefabName);

    public void AssignIndex(string prefabName, int index)
    {
        if (_searchIndexes.ContainsKey(prefabName))
            _searchIndexes[prefabName] = index;
    }

    /// <summary>Makes in advance what the pool records of load group 0 ask for, spread over frames.</summary>
    public IEnumerator<Wait> InitializePoolObjects()
    {
        var made = 0;
        foreach (var record in DataTableStore.Current.GetAll<GDEObjectPoolData>())
        {
            if (record.Key == "" || record.load_group_id != 0)
                continue;
            for (var i = 0; i < record.pre_load_count && LoadGameObject(record.category, record.prefab_name) != null; i++)
                made++;
            if (made <= LoadingCountPerTick)
                continue;
            made = 0;
            yield return Wait.Frame;
        }
    }

    SceneObject? FindFree(string prefabName)
    {
        if (!_pool.TryGetValue(prefabName, out var pool))
            return null;
        var start = GetSearchIndex(prefabName);
        for (var step = 0; step < pool.Count; step++)
        {
            var index = (start + step) % pool.Count;
            if (pool[index] is not { IsDestroyed: false, ActiveInHierarchy: false } slot
                || slot.Get<ObjectPoolEntry>() is not { Occupied: false })
                continue;
            AssignIndex(prefabName, index == pool.Count - 1 ? 0 : index);
            return slot;
        }
        return null;
    }

    SceneObject HolderOf(string category, string prefabName) => ChildOf(ChildOf(Object, category), prefabName);

    static SceneObject ChildOf(SceneObject parent, string name)
    {
        if (parent.Find(name) is { } child)
            return child;
        child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }
}
