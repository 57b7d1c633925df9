namespace Sunvarrow.Engine.Scenes;

/// <summary>
/// A named node of a scene, with a place in the world and components that give it looks and behaviour. A new one is
/// loose: its components sleep, so that a builder can wire them, until it joins a scene.
/// </summary>
public sealed partial class SceneObject(string name = "")
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>The physics layer of its colliders.</summary>
    public string Layer { get; set; } = "";

    /// <summary>Multiplies the opacity of everything drawn on and below it.</summary>
    public float Opacity { get; set; } = 1;

    public SceneObject? Parent { get; private set; }
    public Scene? Scene => Parent != null ? Parent.Scene : RootOf;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Walk these by index in per-frame code: foreach over the interface allocates.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from its root down to it.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal Scene? RootOf { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves it to the end of another object's children, or with null to the root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        var position = keepWorldPosition ? Position : default;
        MoveUnder(parent, parent == null ? Scene : null);
        if (keepWorldPosition)
            Position = position;
        RefreshActivity();
    }

    /// <summary>It tests as missing and stops at once; its components hear of it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Scene?.Director.ScheduleTearDown(this);
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (ActiveInHierarchy)
            component.RefreshActivity();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public override string ToString() => Path;

    internal void MoveUnder(SceneObject? parent, Scene? rootOf)
    {
        Parent?._children.Remove(this);
        RootOf?.RootList.Remove(this);
        (Parent, RootOf) = (parent, rootOf);
        parent?._children.Add(this);
        rootOf?.RootList.Add(this);
    }

    internal void RefreshActivity()
    {
        if (MarkActivity())
            NotifyComponents();
    }

    /// <summary>Flags the whole branch before any component wakes, so that each can find the others.</summary>
    internal bool MarkActivity()
    {
        var active = ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? RootOf != null);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        foreach (var child in _children)
            child.MarkActivity();
        return true;
    }

    internal void NotifyComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshActivity();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.ActiveSelf)
                child.NotifyComponents();
            if (i >= _children.Count || _children[i] != child)
                i = -1; // A waking component moved children about; telling one twice is harmless, skipping one is not.
        }
    }

    internal void TearDown()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].TearDown();
        while (_children.Count > 0)
            _children[0].TearDown();
        MoveUnder(null, null);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var child in _children)
            child.MarkDestroyed();
    }
}
