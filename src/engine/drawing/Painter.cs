using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>What a renderer draws with. Coordinates are those of its object, y up.</summary>
public sealed class Painter : IDisposable
{
    const int KeptTints = 512;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    internal static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKPaint _paint = new();
    readonly Dictionary<uint, SKColorFilter> _tints = [];

    internal Painter(SpriteCache sprites) => Sprites = sprites;

    /// <summary>From the drawing coordinates to device pixels. A renderer may change it; the next one gets its own.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The opacity inherited from the hierarchy, already applied by every drawing call.</summary>
    public float Opacity { get; internal set; } = 1;

    /// <summary>Whether what is drawn adds its light to what lies below.</summary>
    public bool Additive { get; set; }

    /// <summary>From the drawing coordinates to the logical screen, y up.</summary>
    internal Matrix3x2 ToScreen { get; set; }

    /// <summary>Hears of every renderer, back to front, when something looks at what a frame shows.</summary>
    internal Action<Renderer>? Drawn { get; set; }

    /// <summary>Hears of every text as it is drawn, when something looks at what a frame shows.</summary>
    internal Action<DrawnText>? TextDrawn { get; set; }

    /// <summary>Device pixels to one pixel of the logical screen.</summary>
    public float Density => Sprites.Density;

    internal SKCanvas Canvas { get; set; } = null!;
    internal SpriteCache Sprites { get; }
    internal int ImagesDrawn { get; private set; }

    /// <summary>Draws a sprite at its own size with its pivot at the origin of <paramref name="placement"/>.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color tint) =>
        Draw(sprite, sprite.Bounds, placement * Transform, tint);

    /// <summary>Stretches a sprite over an area.</summary>
    public void DrawSprite(Sprite sprite, Bounds area, Color tint) => Draw(sprite, area, Transform, tint);

    /// <summary>Stretches the middle of a sprite over an area, keeping its margins at <paramref name="marginScale"/>.</summary>
    public void DrawSliced(Sprite sprite, Bounds area, Color tint, float marginScale = 1)
    {
        var slice = sprite.Slice;
        var scale = Math.Min(marginScale, Math.Min(area.Width / (slice.X + slice.Z), area.Height / (slice.Y + slice.W)));
        if (tint.A * Opacity <= 0 || !(scale > 0))
            return;
        var image = Sprites.Get(sprite, ScaleOf(Transform).X * scale);
        var pixels = image.Width / sprite.Size.X;
        var middle = new SKRectI((int)MathF.Round(slice.X * pixels), (int)MathF.Round(slice.Y * pixels),
            image.Width - (int)MathF.Round(slice.Z * pixels), image.Height - (int)MathF.Round(slice.W * pixels));
        var unit = scale / pixels;
        UseFlipped(Matrix3x2.CreateScale(unit) * Transform);
        Canvas.DrawImageNinePatch(image, middle, Flipped(new Bounds(area.Min / unit, area.Size / unit)), SKFilterMode.Linear,
            ImagePaint(tint));
    }

    public void Fill(Bounds area, Color color, float cornerRadius = 0)
    {
        if (color.A * Opacity <= 0)
            return;
        UseFlipped(Transform);
        var paint = Paint(color, null);
        paint.IsAntialias = cornerRadius > 0;
        Canvas.DrawRoundRect(Flipped(area), cornerRadius, cornerRadius, paint);
    }

    /// <summary>Confines drawing to an area until <see cref="Restore"/>.</summary>
    public void Clip(Bounds area)
    {
        Canvas.Save();
        UseFlipped(Transform);
        Canvas.ClipRect(Flipped(area));
    }

    /// <summary>Collects what is drawn until <see cref="Restore"/>, so that <see cref="Mask"/> can cut it.</summary>
    public void BeginLayer() => Canvas.SaveLayer();

    /// <summary>Keeps only the part of the open layer under a sprite.</summary>
    public void Mask(Sprite sprite, Bounds area)
    {
        using var keep = new SKPaint { BlendMode = SKBlendMode.DstIn };
        Canvas.SaveLayer(keep);
        DrawSprite(sprite, area, Color.White);
        Canvas.Restore();
    }

    public void Restore() => Canvas.Restore();

    public void Dispose()
    {
        ForgetTints();
        _paint.Dispose();
        Sprites.Dispose();
    }

    internal static Vector2 ScaleOf(in Matrix3x2 m) => new(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));

    /// <summary>An area in the coordinates that <see cref="UseFlipped"/> sets up.</summary>
    internal static SKRect Flipped(Bounds area) => SKRect.Create(area.Min.X, -area.Max.Y, area.Width, area.Height);

    /// <summary>Gives the canvas a transform, turned over so that y runs down as images and text expect.</summary>
    internal void UseFlipped(in Matrix3x2 m) =>
        Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));

    /// <param name="mipmapped">Whether the image may be drawn from mipmaps when it is shrunk.</param>
    internal void DrawImage(SKImage image, Bounds area, in Matrix3x2 transform, Color tint, bool mipmapped = true)
    {
        UseFlipped(transform);
        var shrunk = mipmapped && ScaleOf(transform).X * area.Width < image.Width * SpriteCache.ShrunkBelow;
        Canvas.DrawImage(image, Flipped(area), shrunk ? Shrunk : Smooth, ImagePaint(tint));
    }

    void Draw(Sprite sprite, Bounds area, in Matrix3x2 transform, Color tint)
    {
        if (tint.A * Opacity <= 0)
            return;
        var scale = ScaleOf(transform) * area.Size / sprite.Size;
        var image = Sprites.Get(sprite, Math.Min(scale.X, scale.Y), out var mipmapped);
        DrawImage(image, area, transform, tint, mipmapped);
    }

    SKPaint ImagePaint(Color tint)
    {
        ImagesDrawn++;
        return Paint(Color.White.WithAlpha(tint.A), tint is { R: 1, G: 1, B: 1 } ? null : FilterFor(tint));
    }

    SKPaint Paint(Color color, SKColorFilter? filter)
    {
        _paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        _paint.ColorFilter = filter;
        _paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = false;
        return _paint;
    }

    SKColorFilter FilterFor(Color tint)
    {
        // Tints that fade would need a filter for every frame; five bits a channel keeps them few.
        var color = (uint)tint.ToSkia() | 0xFF070707;
        if (_tints.TryGetValue(color, out var filter))
            return filter;
        if (_tints.Count >= KeptTints)
            ForgetTints();
        return _tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }
}
