namespace Sunvarrow.Engine.Drawing;

public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer, ITintable
{
    public SpriteRenderer(string path) : this(World.Current.Resources.Sprite(path)) { }

    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Additive { get; set; }

    /// <summary>How many of the sprite's pixels make one unit of the object's space.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>When set, only the part under that renderer's sprite is drawn. The mask itself is usually disabled.</summary>
    public SpriteRenderer? Mask { get; set; }

    /// <summary>Slides the picture within its bounds, wrapping round, in widths and heights.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Keeps sliding it, in widths and heights a second.</summary>
    public Vector2 ScrollSpeed { get; set; }

    /// <summary>What it covers in the object's own space.</summary>
    public Bounds Bounds => Sprite?.Bounds.Transform(Placement) ?? default;

    public Bounds WorldBounds => Bounds.Transform(Object.WorldMatrix);

    /// <summary>Neither masked nor scrolled.</summary>
    internal bool IsPlain => Mask == null && TextureOffset == default && ScrollSpeed == default;

    internal Matrix3x2 Placement => Matrix3x2.CreateScale(new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1) / PixelsPerUnit);

    protected internal override void ListSprites(List<Sprite> sprites)
    {
        if (Sprite != null)
            sprites.Add(Sprite);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;
        painter.Additive = Additive;
        if (Mask is { Sprite: not null } && Mask.IsAlive())
            DrawMasked(painter, Sprite, Mask);
        else if (TextureOffset != default || ScrollSpeed != default)
            DrawScrolled(painter, Sprite);
        else
            painter.DrawSprite(Sprite, Placement, Color);
    }

    void DrawMasked(Painter painter, Sprite sprite, SpriteRenderer mask)
    {
        if (!Matrix3x2.Invert(Object.WorldMatrix, out var toLocal))
            return;
        painter.BeginLayer();
        painter.DrawSprite(sprite, Placement, Color);
        painter.Mask(mask.Sprite!, mask.WorldBounds.Transform(toLocal));
        painter.Restore();
    }

    void DrawScrolled(Painter painter, Sprite sprite)
    {
        var elapsed = World.Current.Time.Elapsed;
        var shift = TextureOffset + new Vector2((float)(ScrollSpeed.X * elapsed % 1), (float)(ScrollSpeed.Y * elapsed % 1));
        shift -= new Vector2(MathF.Floor(shift.X), MathF.Floor(shift.Y));
        painter.Clip(Bounds);
        for (var x = 0; x < (shift.X > 0 ? 2 : 1); x++)
            for (var y = 0; y < (shift.Y > 0 ? 2 : 1); y++)
                painter.DrawSprite(sprite, Matrix3x2.CreateTranslation((new Vector2(x, y) - shift) * sprite.Size) * Placement,
                    Color);
        painter.Restore();
    }
}
