namespace Sunvarrow.Decoration;

/// <summary>Something that is given its place in layout units, and bounces when asked to.</summary>
public abstract class LayoutControl : Component
{
    const float Smoothing = 0.1f;
    const float RadiansPerSecond = 600 * 3.14159f / 180;

    public float x = -1, y = -1;

    /// <summary>Above 0 while a bounce is asked for or runs.</summary>
    public float boundTimer;

    protected float shake_timer;
    float tick;
    Vector2 _restScale;

    /// <summary>Screen pixels to a layout unit.</summary>
    protected float awd { get; private set; } = 1;

    protected virtual float ScreenScale => SaveData.Instance.RoomScale;
    protected virtual float BounceSeconds => 0.3f;
    protected virtual float BounceStrength => 0.6f;

    /// <summary>When the bounce first passes through the scale at rest.</summary>
    protected virtual float BounceMiddle => 0.15f;

    /// <summary>Takes its place, and its present scale as the one that bounces return to.</summary>
    public virtual void SetPos()
    {
        _restScale = Object.LocalScale;
        Object.LocalPosition = new Vector2(x, y) * awd;
    }

    public void PlaceAt(Vector2 position)
    {
        (x, y) = (position.X, position.Y);
        SetPos();
    }

    public void Bounce() => boundTimer = 1;

    protected override void OnCreate() => awd = ScreenScale;

    protected override void FixedUpdate()
    {
        tick += (Time.UnscaledDelta - tick) * Smoothing;
        if (boundTimer <= 0)
            Rest();
        else if ((shake_timer += tick) < BounceSeconds)
            Animate();
        else
            EndBounce();
    }

    protected virtual void Rest() { }

    protected virtual void Animate()
    {
        var swell = (BounceSeconds - shake_timer) * BounceStrength * MathF.Sin((BounceMiddle - shake_timer) * RadiansPerSecond);
        Object.LocalScale = _restScale + new Vector2(swell);
    }

    protected virtual void EndBounce()
    {
        shake_timer = boundTimer = 0;
        Object.LocalScale = _restScale;
        SetPos();
    }
}
