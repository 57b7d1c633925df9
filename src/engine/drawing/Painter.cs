using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>What a renderer draws with. Coordinates are those of its object, y up.</summary>
public sealed class Painter : IDisposable
{
    const int KeptTints = 512;

    internal static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly Dictionary<uint, SKColorFilter> _tints = [];
    SKMatrix _matrix;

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

    /// <summary>Where what is drawn is written down, to be painted once the frame is complete.</summary>
    internal DrawCalls Calls { get; set; } = null!;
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
        ImagesDrawn++;
        Calls.Draw(DrawCall.Kind.Sliced, _matrix, Flipped(new Bounds(area.Min / unit, area.Size / unit)), image, middle,
            ImageColor(tint), FilterOf(tint), Style());
    }

    public void Fill(Bounds area, Color color, float cornerRadius = 0)
    {
        if (color.A * Opacity <= 0)
            return;
        UseFlipped(Transform);
        Calls.Draw(DrawCall.Kind.Box, _matrix, Flipped(area), null, default, Faded(color), null,
            Style(antialiased: cornerRadius > 0), cornerRadius);
    }

    /// <summary>Confines drawing to an area until <see cref="Restore"/>.</summary>
    public void Clip(Bounds area)
    {
        UseFlipped(Transform);
        Calls.Clip(_matrix, Flipped(area));
    }

    /// <summary>Cuts a rounded rectangle out of the open clip, given in the coordinates of the last clip or drawing.</summary>
    internal void CutOut(SKRect area, float radius) => Calls.CutOut(_matrix, area, radius);

    /// <summary>Collects what is drawn until <see cref="Restore"/>, so that <see cref="Mask"/> can cut it.</summary>
    public void BeginLayer() => Calls.Layer(mask: false);

    /// <summary>Keeps only the part of the open layer under a sprite.</summary>
    public void Mask(Sprite sprite, Bounds area)
    {
        Calls.Layer(mask: true);
        DrawSprite(sprite, area, Color.White);
        Calls.Restore();
    }

    public void Restore() => Calls.Restore();

    public void Dispose()
    {
        ForgetTints();
        Sprites.Dispose();
    }

    /// <summary>Starts a frame's drawing. The tints of the frame before may be let go, now that it has been painted.</summary>
    internal void Begin()
    {
        if (_tints.Count >= KeptTints)
            ForgetTints();
    }

    internal static Vector2 ScaleOf(in Matrix3x2 m) => new(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));

    /// <summary>An area in the coordinates that <see cref="UseFlipped"/> sets up.</summary>
    internal static SKRect Flipped(Bounds area) => SKRect.Create(area.Min.X, -area.Max.Y, area.Width, area.Height);

    /// <summary>Gives the canvas a transform, turned over so that y runs down as images and text expect.</summary>
    internal void UseFlipped(in Matrix3x2 m) => _matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);

    /// <param name="mipmapped">Whether the image may be drawn from mipmaps when it is shrunk.</param>
    internal void DrawImage(SKImage image, Bounds area, in Matrix3x2 transform, Color tint, bool mipmapped = true)
    {
        UseFlipped(transform);
        var shrunk = mipmapped && ScaleOf(transform).X * area.Width < image.Width * SpriteCache.ShrunkBelow;
        ImagesDrawn++;
        Calls.Draw(DrawCall.Kind.Image, _matrix, Flipped(area), image, default, ImageColor(tint), FilterOf(tint),
            Style(shrunk: shrunk), footprint: ImageFootprint.Of(image));
    }

    void Draw(Sprite sprite, Bounds area, in Matrix3x2 transform, Color tint)
    {
        if (tint.A * Opacity <= 0)
            return;
        var scale = ScaleOf(transform) * area.Size / sprite.Size;
        var image = Sprites.Get(sprite, Math.Min(scale.X, scale.Y), out var mipmapped);
        DrawImage(image, area, transform, tint, mipmapped);
    }

    SKColor ImageColor(Color tint) => Faded(Color.White.WithAlpha(tint.A));

    SKColorFilter? FilterOf(Color tint) => tint is { R: 1, G: 1, B: 1 } ? null : FilterFor(tint);

    SKColor Faded(Color color) => color.WithAlpha(color.A * Opacity).ToSkia();

    DrawCall.Looks Style(bool shrunk = false, bool antialiased = false) =>
        (shrunk ? DrawCall.Looks.Shrunk : 0) | (Additive ? DrawCall.Looks.Additive : 0)
            | (antialiased ? DrawCall.Looks.Antialiased : 0);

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
