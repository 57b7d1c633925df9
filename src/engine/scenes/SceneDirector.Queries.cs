/*
 * Finds objects and components by walking the scene trees afresh on each call. Single look-ups
 * hand Search a test and stop at the first match; the FindAll methods go through Collect, which
 * uses the same walk to gather every match.
 */
namespace Sunvarrow.Engine.Scenes;

// Look-ups see active objects only, depth first: the loaded scenes in order, then what survives loads.
public sealed partial class SceneDirector
{
    /// <summary>The root objects of all scenes, active or not.</summary>
    public IEnumerable<SceneObject> Roots => _loaded.Append(_persistent).SelectMany(scene => scene.RootList);

    internal int SceneCount => _loaded.Count + 1;

    public SceneObject? Find(string name) => Search(name, static (node, name) => node.Name == name);

    public SceneObject? FindWithTag(string tag) => Search(tag, static (node, tag) => node.Tag == tag);

    /// <summary>
    /// The key 0 goes unused; Search returns the object, so its component is fetched again.
    /// </summary>
    public T? Find<T>() where T : class => Search(0, static (node, _) => node.Get<T>() != null)?.Get<T>();

    public List<SceneObject> FindAllWithTag(string tag) => Collect(node => node.Tag == tag);

    /// <summary>
    /// Disabled components count too, as long as their object is active.
    /// </summary>
    public List<T> FindAll<T>() => [.. Collect(_ => true).SelectMany(node => node.Components.OfType<T>())];

    /// <summary>
    /// With two loaded scenes, 0 and 1 give those and 2 the persistent one.
    /// </summary>
    internal Scene SceneAt(int index) => index < _loaded.Count ? _loaded[index] : _persistent;

    List<SceneObject> Collect(Func<SceneObject, bool> wanted)
    {
        List<SceneObject> found = [];
        Search(found, (node, found) =>
        {
            if (wanted(node))
                found.Add(node);
            // Never reporting a match keeps Search going through all the scenes.
            return false;
        });
        return found;
    }

    SceneObject? Search<TKey>(TKey key, Func<SceneObject, TKey, bool> matches)
    {
        SceneObject? found = null;
        for (var i = 0; found == null && i < SceneCount; i++)
            found = Search(SceneAt(i).RootList, key, matches);
        return found;
    }

    static SceneObject? Search<TKey>(IReadOnlyList<SceneObject> nodes, TKey key, Func<SceneObject, TKey, bool> matches)
    {
        SceneObject? found = null;
        // An inactive node is skipped with its whole branch.
        for (var i = 0; found == null && i < nodes.Count; i++)
            if (nodes[i] is { ActiveInHierarchy: true } node)
                found = matches(node, key) ? node : Search(node.Children, key, matches);
        return found;
    }
}
