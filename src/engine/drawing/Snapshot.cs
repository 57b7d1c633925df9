using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Paints frames into memory, with no window or graphics card. One can serve many worlds in turn.</summary>
public sealed class Snapshot(int width = Screen.Width, int height = Screen.Height) : IDisposable
{
    readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(width, height));
    readonly FrameRenderer _renderer = new(new SpriteCache(null) { WaitsForSharper = true });

    public Snapshot Paint(World world)
    {
        _renderer.Paint(world, _surface, new Vector2(width, height));
        return this;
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
        using var image = source._surface.Snapshot();
        _surface.Canvas.DrawImage(image, Rect(from), Rect(to), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        static SKRect Rect(Bounds area) => SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height);
    }

    public void SavePng(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = _surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
    }
}
