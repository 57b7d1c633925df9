using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>
/// Every event of a clip that an object passes up to its handlers is one that a handler's code acts on: a clip event
/// is a name in data, and a misspelt or renamed one would otherwise be dropped without a sound.
/// </summary>
public sealed class ClipEventsRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        using var game = GameSession.Start(new SessionOptions { Assets = assets, FirstScene = null });
        var catalog = game.World.Resources.Catalog;
        List<SceneObject> objects =
        [
            .. from name in catalog.SceneNames from root in Built(game, () => catalog.FindScene(name)!()) select root,
            .. from path in catalog.TemplatePaths from root in Built(game, () => [game.World.Resources.Template(path).Build()])
               select root,
        ];
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var node in objects.SelectMany(root => root.Branch()).Distinct())
            foreach (var fault in FaultsOf(node))
                faults.Add(fault);
        return faults;
    }

    static List<SceneObject> Built(GameSession game, Func<IEnumerable<SceneObject>> build)
    {
        List<SceneObject> roots = [];
        // What cannot be built is the builders rule's to report.
        game.ExpectErrors(() => Log.Guard(() => roots.AddRange(build())));
        return roots;
    }

    static IEnumerable<string> FaultsOf(SceneObject node)
    {
        if (node.Get<AnimationEventListener>() == null)
            yield break;
        var handlers = Chain(node).SelectMany(each => each.Components.OfType<IAnimationEventHandler>()).ToList();
        var events = node.Components.OfType<Animator>()
            .SelectMany(animator => animator.Graph.States.SelectMany(clip => clip.Events.Select(e => (animator.Graph.Path, e.Name))))
            .Distinct();
        // A template alone lacks the scene it joins, whose handlers the running game checks as the events arrive.
        if (handlers.Count == 0 && node.Parent == null)
            yield break;
        var named = handlers.SelectMany(handler => NamesActedOn(handler.GetType())).ToHashSet();
        foreach (var (graph, name) in events)
            if (!named.Contains(name))
                yield return $"{graph}: nothing on \"{node.Path}\" acts on the clip event \"{name}\"";
    }

    static IEnumerable<SceneObject> Chain(SceneObject node)
    {
        for (SceneObject? each = node; each != null; each = each.Parent)
            yield return each;
    }

    // The names a handler compares the event with stand in its code as string literals.
    static IEnumerable<string> NamesActedOn(Type handler) =>
        from source in GameSource.Files
        where source.Text.Contains($"class {handler.Name} ") || source.Text.Contains($"class {handler.Name}(")
        from literal in GameSource.LiteralsOf(source.Text)
        select literal;
}
