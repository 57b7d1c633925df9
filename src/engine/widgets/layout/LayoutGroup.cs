namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// Keeps its object's children in place as they come, go and change size. It passes over those that are inactive,
/// and those anchored anywhere but the middle, which are free to decorate it.
/// </summary>
public abstract class LayoutGroup : Component, ISelfSizing
{
    readonly List<AnchoredRect> _items = [];

    public Padding Padding { get; set; }

    /// <summary>Whether its own rectangle wraps the children. Otherwise they are centred in the size it was given.</summary>
    public bool FitsContent { get; set; } = true;

    public Vector2 MinSize { get; set; }

    /// <summary>Arranges the children now, for code that cannot wait for the end of the frame.</summary>
    public void Resize()
    {
        _items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.Rect.AnchorMin != Anchor.Center
                || child.Rect.AnchorMax != Anchor.Center)
                continue;
            child.Get<ISelfSizing>()?.Resize();
            _items.Add(child.Rect);
        }
        var size = Arrange(_items);
        if (FitsContent)
            Object.Rect.Size = Vector2.Max(MinSize, size + Padding.Size);
    }

    protected override void OnEnable() => Resize();

    protected internal override void LateUpdate()
    {
        var arrangedByParent = Object.Rect.AnchorMin == Anchor.Center && Object.Parent?.Get<LayoutGroup>() is { Enabled: true };
        if (!arrangedByParent)
            Resize();
    }

    /// <summary>Places the items about the middle, and answers the room they take.</summary>
    protected abstract Vector2 Arrange(List<AnchoredRect> items);

    protected void Place(AnchoredRect item, Vector2 center) =>
        item.AnchoredPosition = center + Padding.Shift + (item.Pivot - Anchor.Center) * item.SizeDelta;
}
