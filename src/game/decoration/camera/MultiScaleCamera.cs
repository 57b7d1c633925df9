/*
 * Sets the main camera's size once, at the start, from the design resolution and the chosen
 * policy. SHOW_ALL, the default, leaves the camera as it is, and so does a scene without a main
 * camera.
 */
namespace Sunvarrow.Decoration;

/// <summary>Fits a design resolution into the main camera's view.</summary>
public sealed class MultiScaleCamera : Component
{
    public enum ScalePolicy
    {
        SHOW_ALL,
        EXACT_FIT,
        FIXED_WIDTH,
        FIXED_HEIGHT,
        NO_BORDER,
        STRETCH,
    }

    public float desiredWidth = Screen.Width, desiredHeight = Screen.Height, pixelsToUnits = 1;
    public ScalePolicy scalePolicy;

    protected override void OnStart()
    {
        if (scalePolicy == ScalePolicy.SHOW_ALL || Camera.Main is not { } camera)
            return;
        var aspect = desiredWidth / desiredHeight;
        var byHeight = desiredHeight / 2 / pixelsToUnits;
        // The half-height at which the design's width just fills the screen's. On a 16:9 screen a
        // 1200 by 900 design at one pixel a unit gives 450 by height and 450 * 4/3 * 9/16 = 337.5
        // by width.
        var byWidth = byHeight * aspect * Screen.Height / Screen.Width;
        if (scalePolicy is ScalePolicy.EXACT_FIT or ScalePolicy.STRETCH)
            camera.Aspect = aspect;
        camera.Size = scalePolicy switch
        {
            ScalePolicy.EXACT_FIT or ScalePolicy.NO_BORDER => Math.Min(byWidth, byHeight),
            ScalePolicy.FIXED_WIDTH => byWidth,
            ScalePolicy.FIXED_HEIGHT or ScalePolicy.STRETCH => byHeight,
            _ => 0,
        };
    }
}
