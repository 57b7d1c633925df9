namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// A sprite stretched over its object's rectangle; without a sprite, a plain colour if it is <see cref="Solid"/>.
/// A sprite with slice margins is nine-sliced. One with side margins only is a bar: its ends scale with its height.
/// </summary>
public class Image(Sprite? sprite = null) : Graphic, ITintable
{
    public Image(string path) : this(World.Current.Resources.Sprite(path)) { }

    public Sprite? Sprite { get; set; } = sprite;

    public bool Solid { get; init; }

    /// <summary>Fits the sprite inside the rectangle without distorting it.</summary>
    public bool KeepAspect { get; set; }

    public bool Additive { get; set; }

    /// <summary>Scales the margins of a nine-slice, and with them its corners.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>
    /// The share that is shown, from the left. A sliced sprite is shortened, so that it keeps its end; others are cut.
    /// </summary>
    public float Fill { get; set; } = 1;

    public bool FillsUpward { get; init; }

    protected Color Tint => Color.WithAlpha(Color.A * DrawnAlpha);

    public static Image Plain(Color color) => new() { Solid = true, Color = color };

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize() => Rect.Size = Sprite?.Size ?? Vector2.Zero;

    protected internal override void ListSprites(List<Sprite> sprites)
    {
        if (Sprite != null)
            sprites.Add(Sprite);
    }

    protected internal override void Draw(Painter painter)
    {
        var area = Rect.Bounds;
        if (KeepAspect && Sprite != null)
            area = Bounds.Around(area.Center, Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y));
        var fill = Maths.Clamp01(Fill);
        var shown = area with { Size = area.Size * (FillsUpward ? new Vector2(1, fill) : new Vector2(fill, 1)) };
        if (shown.Size is not { X: > 0, Y: > 0 })
            return;

        painter.Additive = Additive;
        if (Sprite is { Slice: var slice } && slice != default)
            painter.DrawSliced(Sprite, shown, Tint, slice is { Y: 0, W: 0 } ? area.Height / Sprite.Size.Y : SliceScale);
        else if (Sprite != null)
            DrawCut(painter, Sprite, area, shown);
        else if (Solid)
            painter.Fill(shown, Tint);
    }

    void DrawCut(Painter painter, Sprite picture, Bounds area, Bounds shown)
    {
        if (shown != area)
            painter.Clip(shown);
        painter.DrawSprite(picture, area, Tint);
        if (shown != area)
            painter.Restore();
    }
}
