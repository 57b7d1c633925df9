namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// Something drawn in its object's rectangle. It never catches the pointer: a <see cref="PointerTarget"/> does.
/// </summary>
public abstract class Graphic : Renderer
{
    (float From, float To, double Start, float Seconds) _fade = (1, 1, 0, 0);

    public AnchoredRect Rect => Object.Rect;

    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the alpha of <see cref="Color"/>. Setting it ends a cross-fade.</summary>
    public float DrawnAlpha
    {
        get => _fade.Seconds <= 0
            ? _fade.To
            : float.Lerp(_fade.From, _fade.To,
                Maths.Clamp01((float)(World.Current.Time.UnscaledElapsed - _fade.Start) / _fade.Seconds));
        set => _fade = (value, value, 0, 0);
    }

    /// <summary>Takes <see cref="DrawnAlpha"/> to a value, in unscaled time.</summary>
    public void CrossFadeAlpha(float alpha, float seconds) =>
        _fade = (DrawnAlpha, alpha, World.Current.Time.UnscaledElapsed, seconds);
}
