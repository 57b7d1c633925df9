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

    /// <summary>The scale that a bounce returns to.</summary>
    float ori_scx, ori_scy;

    /// <summary>The size of the page that <see cref="x"/> and <see cref="y"/> are measured on.</summary>
    protected float scrdx = LayoutSpace.Classic.X, scrdy = LayoutSpace.Classic.Y;

    /// <summary>Screen pixels to a layout unit.</summary>
    protected float awd { get; private set; } = 1;

    /// <summary>The page of the current room, unless the control keeps to one of its own.</summary>
    protected virtual Vector2 Page => new(SaveData.Instance.scr_dx, SaveData.Instance.scr_dy);

    protected virtual float ScreenScale => LayoutSpace.ScaleFor(new Vector2(scrdx, scrdy));
    protected virtual float BounceSeconds => 0.3f;
    protected virtual float BounceStrength => 0.6f;

    /// <summary>When the bounce first passes through the scale at rest.</summary>
    protected virtual float BounceMiddle => 0.15f;

    /// <summary>Takes its place, and its present scale as the one that bounces return to.</summary>
    public virtual void SetPos()
    {
        RememberScale();
        Object.LocalPosition = new Vector2(x, y) * awd;
    }

    public void PlaceAt(Vector2 position)
    {
        (x, y) = (position.X, position.Y);
        SetPos();
    }

    public void Bounce() => boundTimer = 1;

    protected override void OnCreate()
    {
        (scrdx, scrdy) = (Page.X, Page.Y);
        awd = ScreenScale;
    }

    protected void RememberScale() => (ori_scx, ori_scy) = (Object.LocalScale.X, Object.LocalScale.Y);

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
        Object.LocalScale = new Vector2(ori_scx + swell, ori_scy + swell);
    }

    protected virtual void EndBounce()
    {
        shake_timer = boundTimer = 0;
        Object.LocalScale = new Vector2(ori_scx, ori_scy);
        SetPos();
    }
}
