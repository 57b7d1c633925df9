namespace Sunvarrow.Ui;

/// <summary>
/// Makes its object breathe, to ask for a touch. Put it on a parent or child of a button, which has its own scale.
/// </summary>
public sealed class Pulse(float amount = 0.04f, float seconds = 1.2f) : Component
{
    protected override void Update() =>
        Object.LocalScale = new Vector2(1 + amount * (float)double.SinPi(2 * Time.UnscaledElapsed / seconds));
}
