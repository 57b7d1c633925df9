namespace Sunvarrow.Engine.Scenes;

/// <summary>
/// An object's rectangle in the interface, hung from anchors given as fractions of the parent's rectangle. Anchors
/// that lie apart stretch it with the parent.
/// </summary>
public sealed class AnchoredRect(SceneObject owner)
{
    static readonly Vector2 Middle = new(0.5f);

    public SceneObject Object => owner;
    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>Where in the rectangle the object's origin lies, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Its size, less the distance between its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 AnchoredPosition
    {
        get => owner.Offset;
        set => owner.Offset = value;
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>In the object's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            return new Bounds(-Pivot * size, size);
        }
    }

    public Bounds WorldBounds => Bounds.Transform(owner.WorldMatrix);

    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentBounds.Size;

    Bounds ParentBounds => owner.Parent is { HasRect: true } parent ? parent.Rect.Bounds : default;
}
