namespace Sunvarrow.Engine.Widgets;

/// <summary>A plain colour with a hole wherever one of <see cref="Holes"/> is active, in the shape of its rectangle.</summary>
public sealed class CutOutImage : Image
{
    public CutOutImage(Color color) => (Color, Solid) = (color, true);

    public IReadOnlyList<SceneObject> Holes { get; set; } = [];

    public float HoleRadius { get; init; } = 16;

    protected internal override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(Object.WorldMatrix, out var toLocal))
            return;
        painter.Clip(Rect.Bounds);
        for (var i = 0; i < Holes.Count; i++)
        {
            if (!Holes[i].ActiveInHierarchy)
                continue;
            painter.CutOut(Painter.Flipped(Holes[i].Rect.WorldBounds.Transform(toLocal)), HoleRadius);
        }
        base.Draw(painter);
        painter.Restore();
    }
}
