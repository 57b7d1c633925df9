namespace Sunvarrow.Engine.Scenes;

/// <summary>The open scenes of a world: loading them, and finding things in them.</summary>
public sealed partial class SceneDirector
{
    readonly Catalog _catalog;
    readonly Scene _persistent;
    readonly List<Scene> _loaded = [];
    readonly Queue<SceneLoad> _loads = new();
    readonly Queue<SceneObject> _destroyed = new();

    internal SceneDirector(World world, Catalog catalog)
    {
        (World, _catalog) = (world, catalog);
        _persistent = new Scene(this, "Persistent");
        _loaded.Add(new Scene(this, ""));
    }

    /// <summary>In the order of loading. Before the first load there is one empty, unnamed scene.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene that new objects join: the last one loaded as the only scene.</summary>
    public Scene Active => _loaded[0];

    internal World World { get; }

    /// <summary>Changes whenever objects arrive in numbers, so that their art can be made ready.</summary>
    internal int Revision { get; private set; }

    public bool IsLoaded(string name) => _loaded.Exists(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next frame, in place of the open ones or beside them.</summary>
    public SceneLoad Load(string name, bool additive = false) => Request(() => LoadNow(name, additive));

    public SceneLoad Unload(string name) => Request(() => Close(scene => scene.Name == name));

    /// <summary>Puts a loose object into the active scene.</summary>
    public SceneObject Add(SceneObject root) => Active.Add(root);

    /// <summary>Makes an object a root that survives every scene load.</summary>
    public void KeepAcrossLoads(SceneObject root) => _persistent.Add(root);

    internal void Adopt(SceneObject copy, SceneObject? parent)
    {
        Revision++;
        if (parent == null)
            Add(copy);
        else
            copy.SetParent(parent);
    }

    internal void ScheduleTearDown(SceneObject destroyed) => _destroyed.Enqueue(destroyed);

    internal void TearDownDestroyed()
    {
        while (_destroyed.TryDequeue(out var destroyed))
            if (destroyed.Scene != null)
                destroyed.TearDown();
    }

    internal void CompleteLoads()
    {
        for (var count = _loads.Count; count > 0 && _loads.Peek().AllowActivation; count--)
        {
            var load = _loads.Dequeue();
            World.Log.Guard(load.Complete);
            load.IsDone = true;
        }
    }

    SceneLoad Request(Action complete)
    {
        var load = new SceneLoad(complete);
        _loads.Enqueue(load);
        return load;
    }

    void LoadNow(string name, bool additive)
    {
        var build = _catalog.FindScene(name) ?? throw new AssetException(name, "no such scene");
        // Built first: a scene that fails to build leaves the player in the one they were in.
        SceneObject[] roots = [.. build()];
        World.Log.Info($"Scene {name}");
        var scene = new Scene(this, name);
        _loaded.Add(scene);
        if (!additive)
            Close(other => other != scene);
        foreach (var root in roots)
        {
            root.MoveUnder(null, scene);
            root.MarkActivity();
        }
        foreach (var root in roots)
            root.NotifyComponents();
        Revision++;
    }

    void Close(Predicate<Scene> closing)
    {
        foreach (var root in _loaded.FindAll(closing).SelectMany(scene => scene.RootList))
            root.Destroy();
        _loaded.RemoveAll(closing);
        if (_loaded.Count == 0)
            _loaded.Add(new Scene(this, ""));
        TearDownDestroyed();
    }
}
