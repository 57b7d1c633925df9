/*
 * Raises its object's opacity from 0 to 1 whenever it is enabled.
 */
namespace Sunvarrow.Ui;

public sealed class FadeIn(float seconds = 0.15f, float delay = 0) : Entrance(seconds, Ease.OutQuad, delay)
{
    protected override void Pose(float progress) => Object.Opacity = progress;
}
