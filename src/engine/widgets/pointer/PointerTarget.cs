namespace Sunvarrow.Engine.Widgets;

/// <summary>Makes its object's rectangle catch the pointer. By itself it only shields what lies behind.</summary>
public class PointerTarget : Component
{
    public AnchoredRect Rect => Object.Rect;

    protected override void OnEnable() => World.Current.Shared<PointerRouter>();

    protected internal virtual void OnPress() { }

    /// <summary>The press ended, or became the drag of a scroll view.</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>After <see cref="OnRelease"/>, when the pointer was let go over the target.</summary>
    protected internal virtual void OnClick(Vector2 screenPoint) { }
}
