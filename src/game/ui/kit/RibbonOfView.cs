namespace Sunvarrow.Ui;

/// <summary>
/// Keeps one title ribbon to a view: while a ribbon is up in front of this one, as when a popup opens over a screen
/// that has its own, this one steps out of sight, with whatever hangs from it.
/// </summary>
public sealed class RibbonOfView : Component
{
    /// <summary>The ribbons of a world that are up now.</summary>
    sealed class Standing
    {
        public readonly List<RibbonOfView> Ribbons = [];
    }

    bool _covered;

    Standing All => World.Current.Shared<Standing>();

    protected override void OnEnable() => All.Ribbons.Add(this);

    protected override void OnDisable()
    {
        All.Ribbons.Remove(this);
        Uncover();
    }

    protected override void LateUpdate()
    {
        var covered = false;
        foreach (var other in All.Ribbons)
            covered |= other != this && IsInFront(other.Object, Object);
        if (covered == _covered)
            return;
        _covered = covered;
        Object.Opacity = covered ? 0 : 1;
    }

    void Uncover()
    {
        if (_covered)
            (_covered, Object.Opacity) = (false, 1);
    }

    /// <summary>
    /// Whether the one is drawn over the other: on a canvas in front, or later on the same canvas. Ribbons whose order
    /// cannot be told apart this way are both left up.
    /// </summary>
    static bool IsInFront(SceneObject one, SceneObject other)
    {
        var (oneGroup, otherGroup) = (one.Parent?.GetInParents<DrawGroup>(), other.Parent?.GetInParents<DrawGroup>());
        if (oneGroup == null || otherGroup == null)
            return false;
        if (oneGroup != otherGroup)
            return oneGroup.IsOverlay != otherGroup.IsOverlay ? oneGroup.IsOverlay
                : oneGroup.SortingLayer == otherGroup.SortingLayer && oneGroup.SortingOrder > otherGroup.SortingOrder;
        return IsLater(one, other);
    }

    /// <summary>Whether the one comes after the other in a walk of the tree that they share, and so is drawn over it.</summary>
    static bool IsLater(SceneObject one, SceneObject other)
    {
        int oneDepth = DepthOf(one), otherDepth = DepthOf(other);
        for (; oneDepth > otherDepth; oneDepth--)
            one = one.Parent!;
        for (; otherDepth > oneDepth; otherDepth--)
            other = other.Parent!;
        if (one == other)
            return false;
        while (one.Parent != other.Parent)
            (one, other) = (one.Parent!, other.Parent!);
        return one.SiblingIndex > other.SiblingIndex;
    }

    static int DepthOf(SceneObject node)
    {
        var depth = 0;
        for (var at = node.Parent; at != null; at = at.Parent)
            depth++;
        return depth;
    }
}
