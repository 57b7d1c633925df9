using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Paints frames into memory, with no window or graphics card. One can serve many worlds in turn.</summary>
/// <param name="asWindow">Paint only what changed since the last frame, as a window does; otherwise every frame whole.</param>
public sealed class Snapshot(int width = Screen.Width, int height = Screen.Height, bool asWindow = false) : IDisposable
{
    readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(width, height));
    readonly FrameRenderer _renderer = new(new SpriteCache(null) { WaitsForSharper = true }) { PaintsWhole = !asWindow };
    bool _pasted;

    /// <summary>Whether the last frame painted any pixel, which it does wherever anything may have changed.</summary>
    public bool Changed { get; private set; }

    /// <summary>The share of the picture the last frame painted over; more than the whole where its parts overlap.</summary>
    public float PaintedShare => (float)_renderer.PixelsPainted / (width * height);

    /// <summary>How many parts of the last frame were painted from a picture of what lies still under them.</summary>
    internal int PartsFromStill => _renderer.PartsFromStill;

    /// <summary>Hears of every text that the next paintings draw, in the order drawn.</summary>
    public Action<DrawnText>? TextDrawn
    {
        set => _renderer.TextDrawn = value;
    }

    /// <summary>Hears of every renderer that the next paintings draw, back to front.</summary>
    public Action<Renderer>? Drawn
    {
        set => _renderer.Drawn = value;
    }

    public Snapshot Paint(World world)
    {
        Changed = _renderer.Paint(world, _surface, new Vector2(width, height), whole: _pasted, evenIfUnchanged: _pasted);
        _pasted = false;
        return this;
    }

    /// <summary>The pixels, 32 bits each, row by row from the top left.</summary>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            using var pixels = _surface.PeekPixels();
            return pixels.GetPixelSpan();
        }
    }

    /// <summary>The colour at a point of the logical screen.</summary>
    public Color ColorAt(Vector2 point)
    {
        var view = Screen.Letterbox(new Vector2(width, height));
        var pixel = view.Min + point.WithY(Screen.Height - point.Y) / Screen.Size * view.Size;
        using var pixels = _surface.PeekPixels();
        return Color.Hex((uint)pixels.GetPixelColor((int)pixel.X, (int)pixel.Y));
    }

    /// <summary>Scales a part of another snapshot into a part of this one. Both are in pixels from the top left.</summary>
    public void Paste(Snapshot source, Bounds from, Bounds to)
    {
        _pasted = true;
        using var image = source._surface.Snapshot();
        _surface.Canvas.DrawImage(image, Rect(from), Rect(to), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        static SKRect Rect(Bounds area) => SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height);
    }

    /// <param name="small">Takes longer to make the file smaller, for a picture that is kept.</param>
    public void SavePng(string file, bool small = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = _surface.PeekPixels();
        using var png = pixels.Encode(small
            ? new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9)
            : new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// How many pixels differ from a picture of the same size by more than <paramref name="tolerance"/> in a channel;
    /// all of them when the sizes differ. Where some do, a copy that shows them in red over the picture is saved.
    /// </summary>
    public int CountDifferences(string pictureFile, int tolerance, string diffFile)
    {
        using var picture = SKBitmap.Decode(pictureFile)
            ?? throw new AssetException(pictureFile, "it is not a picture that can be read");
        using var mine = _surface.PeekPixels();
        if (picture.Width != mine.Width || picture.Height != mine.Height)
            return mine.Width * mine.Height;

        using var diff = new SKBitmap(picture.Width, picture.Height);
        var differing = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var (theirs, ours) = (picture.GetPixel(x, y), mine.GetPixelColor(x, y));
                var apart = Math.Max(Math.Abs(theirs.Red - ours.Red),
                    Math.Max(Math.Abs(theirs.Green - ours.Green), Math.Abs(theirs.Blue - ours.Blue)));
                var grey = (byte)((theirs.Red + theirs.Green + theirs.Blue) / 6 + 64);
                diff.SetPixel(x, y, apart > tolerance ? SKColors.Red : new SKColor(grey, grey, grey));
                differing += apart > tolerance ? 1 : 0;
            }
        if (differing > 0)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(diffFile))!);
            using var png = diff.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(diffFile, png.ToArray());
        }
        return differing;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
    }
}
