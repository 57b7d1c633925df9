/*
 * Counts down ten steps of at least 0.1 seconds and repaints the black cover after each, so its
 * alpha falls from 0.9 to 0 in about a second.
 */
namespace Sunvarrow.Decoration;

/// <summary>Fades a scene in from black, in ten steps.</summary>
public sealed class FadeInOut(SpriteRenderer fade) : Component
{
    const int Steps = 10;
    const float StepSeconds = 0.1f;

    int _stepsLeft = Steps;
    float time;

    public float fades => (float)_stepsLeft / Steps;

    protected override void Update()
    {
        if (_stepsLeft == 0 || (time += Time.Delta) < StepSeconds)
            return;
        // The overshoot is dropped, so a long frame still takes a single step.
        time = 0;
        _stepsLeft--;
        fade.Color = Color.Black.WithAlpha(fades);
    }
}
