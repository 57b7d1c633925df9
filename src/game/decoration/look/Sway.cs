namespace Sunvarrow.Decoration;

/// <summary>Lifts and rocks its object about its parent's origin, like a boat at its mooring.</summary>
public sealed class Sway(float height, float degrees, float seconds) : Component
{
    protected override void Update()
    {
        var (sin, cos) = double.SinCosPi(2 * Time.Elapsed / seconds);
        Object.LocalPosition = new Vector2(0, height * (float)sin);
        Object.Rotation = degrees * (float)cos;
    }
}
