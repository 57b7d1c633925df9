namespace Sunvarrow.Ui;

/// <summary>Grows its object to full size, overshooting a little.</summary>
public sealed class PopIn(float delay = 0, float from = 0.75f) : Entrance(0.3f, Ease.OutBack, delay)
{
    /// <summary>The scale it grows to.</summary>
    public float FullSize { get; set; } = 1;

    protected override void Pose(float progress)
    {
        Object.LocalScale = new Vector2(float.Lerp(from, 1, progress) * FullSize);
        Object.Opacity = Maths.Clamp01(progress * 3);
    }
}
