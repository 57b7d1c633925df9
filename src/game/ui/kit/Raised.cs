namespace Sunvarrow.Ui;

/// <summary>
/// Draws its object over everything else on its canvas, for a bubble that spills over the neighbours of what it
/// belongs to.
/// </summary>
public sealed class Raised : DrawGroup
{
    protected override void OnEnable()
    {
        if (Object.Parent?.GetInParents<DrawGroup>() is { } below)
            (IsOverlay, SortingLayer, SortingOrder) = (below.IsOverlay, below.SortingLayer, below.SortingOrder + 1);
    }
}
