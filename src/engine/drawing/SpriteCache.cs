using SkiaSharp;
using Svg.Skia;

namespace Sunvarrow.Engine.Drawing;

/// <summary>The pixels of the sprites in use, rasterised on background threads and dropped when no scene needs them.</summary>
sealed class SpriteCache(GRContext? gpu) : IDisposable
{
    /// <summary>How far a picture may be enlarged before it is rasterised again at a higher density.</summary>
    const float Slack = 1.3f;
    const float LongestEnlargedSide = 2048;

    /// <summary>Drawn smaller than this share of its pixels, a picture is drawn from mipmaps.</summary>
    public const float ShrunkBelow = 0.55f;

    sealed class Entry
    {
        public SKImage? Image;
        public Task<SKImage>? Coming;

        /// <summary>Rasterised ahead of any frame that shows it, and kept packed until one does.</summary>
        public Task<PackedPixels>? Kept;

        public float Scale;

        /// <summary>
        /// Once drawn shrunk, a picture's texture comes with mipmaps that Skia works out from its pixels. Skia would
        /// otherwise copy a texture without them into one with them on the first such draw, and have OpenGL work the
        /// mipmaps out, which keeps both copies and costs software OpenGL a tenth of a second for its program.
        /// </summary>
        public bool Mipmapped, MipmapsComing;
    }

    /// <summary>Has a gradient, a stroke, a group's opacity and a transform: what the art is made of.</summary>
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><defs>
        <linearGradient id="a" x2="1"><stop stop-color="#fff"/><stop offset="1" stop-opacity=".5"/></linearGradient>
        <radialGradient id="b"><stop stop-color="#f00"/><stop offset="1" stop-color="#00f"/></radialGradient></defs>
        <g opacity=".5" transform="rotate(10 4 4)"><rect width="8" height="8" rx="2" fill="url(#a)"/>
        <path d="M1 1C3 0 5 8 7 7" fill="none" stroke="url(#b)" stroke-width=".5" stroke-linecap="round"/>
        <circle cx="4" cy="4" r="2" fill="#0f0"/><ellipse cx="4" cy="4" rx="1" ry="2"/></g></svg>
        """;

    static readonly Lazy<Task> ReaderStarted =
        new(() => Task.Run(() => Rasterise(Sprite.FromSvg("sampler", Sampler), 1).Dispose()));

    readonly Dictionary<Sprite, Entry> _entries = [];

    /// <summary>Pictures replaced by sharper ones during a frame, which that frame may still draw.</summary>
    readonly List<SKImage> _replaced = [];

    /// <summary>Device pixels to one pixel of the logical screen.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Where the pictures of a window's first frame may already be under way.</summary>
    public ArtAhead? Ahead { get; init; }

    /// <summary>A still picture waits for the sharper image; a window draws the one it has meanwhile.</summary>
    public bool WaitsForSharper { get; init; }

    /// <summary>
    /// Reads and draws a small picture on a background thread. The first picture costs far more than any after it,
    /// the reader's own start-up, and this lets a window pay for that while the game loads.
    /// </summary>
    public static Task StartReader() => ReaderStarted.Value;

    public static SKImage Rasterise(Sprite sprite, float scale)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(sprite.Svg()) ?? throw new AssetException(sprite.Path, "the picture cannot be drawn");
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        using var surface = SKSurface.Create(
            new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        surface.Canvas.DrawPicture(picture);
        // The reader leaves its filters to the finalizer, and Skia keeps what each filter drew until the filter is gone:
        // the shadows of a room's walls and floors would otherwise stay for as long as a collection takes to come.
        SKGraphics.PurgeResourceCache();
        var image = surface.Snapshot();
        ImageFootprint.Measure(image);
        return image;
    }

    /// <summary>
    /// Trades pixels for a texture. It is outside Skia's budget, which would otherwise evict the labels for it.
    /// </summary>
    public static SKImage Upload(SKImage pixels, GRContext? gpu, bool mipmapped = false)
    {
        if (gpu == null || pixels.ToTextureImage(gpu, mipmapped, budgeted: false) is not { } texture)
            return pixels;
        ImageFootprint.Keep(texture, ImageFootprint.Of(pixels));
        pixels.Dispose();
        return texture;
    }

    /// <summary>Starts on a sprite that is about to be drawn.</summary>
    public void Prepare(Sprite sprite) => Touch(sprite);

    /// <summary>
    /// Rasterises a sprite that a panel may show later, and keeps it packed until a frame draws it. Its first frame then
    /// unpacks it rather than waiting for it to be read and drawn.
    /// </summary>
    public void Reserve(Sprite sprite)
    {
        if (_entries.ContainsKey(sprite))
            return;
        var entry = _entries[sprite] = new Entry { Scale = Density };
        var scale = Density;
        entry.Kept = RasterQueue.Reserve.Run(Bytes(sprite, scale), () => PackedPixels.Pack(Rasterise(sprite, scale)));
    }

    /// <param name="scale">Device pixels to one pixel of the sprite.</param>
    public SKImage Get(Sprite sprite, float scale) => Get(sprite, scale, out _);

    /// <param name="scale">Device pixels to one pixel of the sprite.</param>
    /// <param name="mipmapped">Whether the image may be drawn from mipmaps; until it has them, it is drawn without.</param>
    public SKImage Get(Sprite sprite, float scale, out bool mipmapped)
    {
        var entry = Touch(sprite);
        if (entry.Kept is { } kept)
            Unpack(entry, kept, scale < entry.Scale * ShrunkBelow);
        if (scale > entry.Scale * Slack || Density > entry.Scale)
        {
            var ceiling = Math.Max(Density, LongestEnlargedSide / Math.Max(sprite.Size.X, sprite.Size.Y));
            var wanted = Math.Clamp(scale * Slack, Density, ceiling);
            if (wanted > entry.Scale && (entry.Coming == null || WaitsForSharper))
                Begin(sprite, entry, wanted);
        }
        var shrunk = scale < entry.Scale * ShrunkBelow;
        if (shrunk && !entry.Mipmapped && !entry.MipmapsComing && entry.Image != null && gpu != null)
        {
            if (entry.Coming == null)
                Begin(sprite, entry, entry.Scale);
            entry.MipmapsComing = true;
        }
        if (entry.Coming is { } coming && (entry.Image == null || coming.IsCompleted || WaitsForSharper))
            Receive(entry, coming, shrunk);
        // Without OpenGL, Skia works mipmaps out from the pixels itself when a picture is drawn shrunk.
        mipmapped = gpu == null || entry.Mipmapped;
        return entry.Image!;
    }

    /// <summary>False while a sharper image is on its way to replace the one in use.</summary>
    public bool IsFinal(Sprite sprite) => _entries.GetValueOrDefault(sprite) is not { Image: not null, Coming: not null };

    /// <summary>Whether the sprite's picture has been asked for since the scene began.</summary>
    internal bool IsPrepared(Sprite sprite) => _entries.ContainsKey(sprite);

    /// <summary>True once no picture is being rasterised.</summary>
    public bool IsIdle
    {
        get
        {
            foreach (var entry in _entries.Values)
                if (entry.Coming is { IsCompleted: false } || entry.Kept is { IsCompleted: false })
                    return false;
            return true;
        }
    }

    /// <summary>Lets go of the pictures no scene holds any more, when a new scene comes in.</summary>
    /// <param name="shown">
    /// What the new scene's first frame shows. A picture it holds but does not show, enlarged for the scene before (a
    /// board's flashes are drawn at up to three times their size), is let go too, to come back at the density.
    /// </param>
    public void KeepOnly(HashSet<Sprite> wanted, HashSet<Sprite>? shown = null)
    {
        foreach (var (sprite, entry) in _entries)
        {
            if (wanted.Contains(sprite) && (entry.Scale <= Density * Slack || shown == null || shown.Contains(sprite)))
                continue;
            Release(entry);
            _entries.Remove(sprite);
        }
        // The textures let go, and the copies that Skia made of them, go now rather than beside the next scene's.
        gpu?.Flush(submit: true);
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    public void Dispose()
    {
        DropReplaced();
        KeepOnly([]);
    }

    static void Release(Entry entry)
    {
        entry.Image?.Dispose();
        entry.Coming?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        entry.Kept?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    static long Bytes(Sprite sprite, float scale)
    {
        var pixels = Vector2.Max(Vector2.One, sprite.Size * scale);
        return (long)(pixels.X * pixels.Y) * 4;
    }

    void Begin(Sprite sprite, Entry entry, float scale)
    {
        entry.Coming = Ahead?.Take(sprite, scale) ?? Begin(sprite, scale);
        entry.Scale = scale;
    }

    internal static Task<SKImage> Begin(Sprite sprite, float scale) =>
        RasterQueue.Shared.Run(Bytes(sprite, scale), () => Rasterise(sprite, scale));

    Entry Touch(Sprite sprite)
    {
        if (!_entries.TryGetValue(sprite, out var entry))
            Begin(sprite, _entries[sprite] = entry = new Entry(), Density);
        return entry;
    }

    /// <summary>Lets go of the pictures that sharper ones replaced, once the frame that drew them is painted.</summary>
    public void DropReplaced()
    {
        foreach (var image in _replaced)
            image.Dispose();
        _replaced.Clear();
    }

    void Receive(Entry entry, Task<SKImage> coming, bool shrunk)
    {
        if (entry.Image != null)
            _replaced.Add(entry.Image);
        entry.Coming = null;
        try
        {
            entry.Image = coming.GetAwaiter().GetResult();
        }
        catch
        {
            DrawAsNothing(entry);
            throw;
        }

        entry.Mipmapped |= shrunk || entry.MipmapsComing;
        entry.MipmapsComing = false;
        entry.Image = Upload(entry.Image, gpu, entry.Mipmapped);
    }

    void Unpack(Entry entry, Task<PackedPixels> kept, bool shrunk)
    {
        entry.Kept = null;
        try
        {
            using var packed = kept.GetAwaiter().GetResult();
            entry.Image = packed.Unpack();
        }
        catch
        {
            DrawAsNothing(entry);
            throw;
        }
        entry.Mipmapped = shrunk;
        entry.Image = Upload(entry.Image, gpu, shrunk);
    }

    /// <summary>Art that cannot be read is reported once, then drawn as nothing.</summary>
    static void DrawAsNothing(Entry entry) => (entry.Image, entry.Scale) = (Rasterise(Sprite.Blank, 1), float.MaxValue);
}
