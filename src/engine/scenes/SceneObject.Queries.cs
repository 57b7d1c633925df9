namespace Sunvarrow.Engine.Scenes;

public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>A component that the object's builder is known to give it.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first on or below it, depth first, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < _children.Count; i++)
            found = _children[i].IsDestroyed ? null : _children[i].GetInChildren<T>();
        return found;
    }

    public IEnumerable<T> GetAllInChildren<T>() where T : class => Branch().SelectMany(node => node._components.OfType<T>());

    /// <summary>It and everything below it, depth first, active or not.</summary>
    public IEnumerable<SceneObject> Branch() => IsDestroyed ? [] : _children.SelectMany(child => child.Branch()).Prepend(this);

    /// <summary>The descendant at a path of names such as "Env/1", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
            if (!child.IsDestroyed && name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>The descendant at a path of child positions.</summary>
    public SceneObject Child(params ReadOnlySpan<int> path) => path.IsEmpty ? this : _children[path[0]].Child(path[1..]);

    /// <summary>Calls the method of that name on each of its components that has one; false when none has.</summary>
    public bool SendMessage(string message, object? argument = null)
    {
        var received = false;
        for (var i = 0; i < _components.Count; i++)
            received |= _components[i].Traits.Deliver(_components[i], message, argument);
        return received;
    }

    public bool SendMessageUpwards(string message, object? argument = null)
    {
        // A receiver may park this object in a pool, so the next stop is settled first.
        var parent = Parent;
        return SendMessage(message, argument) | (parent?.SendMessageUpwards(message, argument) ?? false);
    }
}
