/*
 * Walks each scene's object tree depth first and returns the enabled renderers of visible objects,
 * each with the transform, opacity, clip and group it inherits. Visit builds that context on the
 * way down, and Add stores each renderer beside a sort key from Rank. Collect then sorts by key,
 * lowest first.
 */
using System.Runtime.InteropServices;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Everything visible in a frame, back to front.</summary>
sealed class DrawList
{
    /// <summary>What an object hands down to its children. The transform leads to the logical screen.</summary>
    public record struct Context(Matrix3x2 Transform, float Opacity, Bounds? Clip, DrawGroup? Group);

    public readonly record struct Item(Renderer Renderer, Context Context);

    readonly List<Item> _items = [];
    readonly List<long> _keys = [];
    World _world = null!;

    /// <summary>
    /// The span looks into the list's own storage, so it holds only until the next call refills it.
    /// </summary>
    public ReadOnlySpan<Item> Collect(World world)
    {
        _world = world;
        _items.Clear();
        _keys.Clear();
        var view = Camera.MainOf(world)?.WorldToScreenMatrix ?? Matrix3x2.CreateTranslation(Screen.Center);
        for (var i = 0; i < world.Scenes.SceneCount; i++)
            foreach (var root in world.Scenes.SceneAt(i).RootList)
                Visit(root, new Context(view, 1, null, null));
        var items = CollectionsMarshal.AsSpan(_items);
        CollectionsMarshal.AsSpan(_keys).Sort(items);
        return items;
    }

    /// <summary>What has the higher rank is in front. The low bits are left free for the place in the hierarchy.</summary>
    public static long Rank(World world, bool overlay, string layer, int order)
    {
        long layerRank = overlay ? byte.MaxValue : layer == "" ? 0 : world.SortingLayers.GetValueOrDefault(layer);
        // Order may be negative: layer 1 with order -1 gives 2^48 - 2^24, still above layer 0 with
        // order 5, at 5 * 2^24.
        return (layerRank << 48) + ((long)order << 24);
    }

    /// <summary>
    /// The context is a copy, so changes made here reach the children but no sibling.
    /// </summary>
    void Visit(SceneObject node, Context context)
    {
        if (!node.ActiveInHierarchy || node.Opacity <= 0)
            return;
        context.Transform = node.LocalMatrix * context.Transform;
        context.Opacity *= node.Opacity;

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is DrawGroup { Enabled: true } group)
            {
                context.Group = group;
                if (group.IsOverlay)
                    context.Transform = node.WorldMatrix;
            }
            else if (components[i] is RectClip { Enabled: true })
            {
                context.Clip = node.Rect.Bounds.Transform(context.Transform).Intersect(context.Clip ?? Screen.Bounds);
            }
        }
        // A second pass, so that a group or clip also applies to renderers listed before it on the
        // same object.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { Enabled: true } renderer)
                Add(renderer, context);
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], context);
    }

    void Add(Renderer renderer, in Context context)
    {
        var (overlay, layer, order) = context.Group is { } group
            ? (group.IsOverlay, group.SortingLayer, group.SortingOrder)
            : (false, renderer.SortingLayer, renderer.SortingOrder);
        // The count, read before the item is added, makes each key unique: equal ranks keep
        // hierarchy order though the sort is unstable.
        _keys.Add(Rank(_world, overlay, layer, order) + _items.Count);
        _items.Add(new Item(renderer, context));
    }
}
