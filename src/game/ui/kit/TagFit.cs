namespace Sunvarrow.Ui;

/// <summary>Stretches a count's lozenge to its words, from its own width up to a most, so a long amount need not shrink.</summary>
public sealed class TagFit(Label count, float least, float most, float margin) : Component
{
    protected override void LateUpdate()
    {
        var width = Math.Clamp(count.TextSize.X + margin, least, most);
        if (Object.Rect.SizeDelta.X != width)
            Object.Rect.SizeDelta = Object.Rect.SizeDelta with { X = width };
    }
}
