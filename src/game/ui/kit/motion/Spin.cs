/*
 * Turns its object by elapsed unscaled time, wrapped within one turn.
 */
namespace Sunvarrow.Ui;

public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void Update() => Object.Rotation = (float)(Time.UnscaledElapsed * degreesPerSecond % 360);
}
