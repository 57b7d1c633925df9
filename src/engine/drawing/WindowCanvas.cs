using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Paints frames into a window: through its OpenGL context where there is one, otherwise into its pixels.</summary>
public sealed class WindowCanvas : IDisposable
{
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 32 << 20;

    readonly GRContext? _gpu;
    readonly FrameRenderer _renderer;
    SKSurface? _surface;
    (int Width, int Height, nint Pixels) _target;

    WindowCanvas(GRContext? gpu) => (_gpu, _renderer) = (gpu, new FrameRenderer(new SpriteCache(gpu)));

    /// <summary>Sprites and labels drawn so far, over all frames.</summary>
    public int ImagesDrawn => _renderer.ImagesDrawn;

    /// <summary>True while pictures for the frames to come are being rasterised in the background.</summary>
    public bool IsRasterising => _renderer.IsRasterising;

    internal GRContext? Gpu => _gpu;
    internal SKCanvas? Canvas => _surface?.Canvas;

    /// <summary>Makes the vector art ready to be read, on a background thread, before the first frame asks for it.</summary>
    public static Task PrepareArt() => SpriteCache.StartReader();

    public static WindowCanvas ForPixels() => new(null);

    /// <summary>Null when the current OpenGL context will not do.</summary>
    public static WindowCanvas? ForOpenGl(Func<string, nint> findProcedure)
    {
        // X11 answers for any name at all, and calling what it gives for an EGL function crashes.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : findProcedure(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } gpu)
            return null;
        gpu.SetResourceCacheLimit(TextureBudget);
        return new WindowCanvas(gpu);
    }

    /// <summary>
    /// Has OpenGL build the programs that sprites, tints, shapes and text are drawn with, off screen, so that the first
    /// frame does not wait for them. Meant for the moments in which the game is still being put together.
    /// </summary>
    public void WarmUp()
    {
        if (_gpu == null)
            return;
        using var surface = SKSurface.Create(_gpu, true, new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null)
            return;
        using var bitmap = new SKBitmap(new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Coral);
        using var image = SKImage.FromBitmap(bitmap).ToTextureImage(_gpu, mipmapped: true);
        using var tint = SKColorFilter.CreateBlendMode(SKColors.Teal, SKBlendMode.Modulate);
        using var paint = new SKPaint();
        using var font = new SKFont(SKTypeface.Default, 12);
        var canvas = surface.Canvas;
        foreach (var blend in (SKBlendMode[])[SKBlendMode.SrcOver, SKBlendMode.Plus])
        {
            paint.BlendMode = blend;
            foreach (var filter in (SKColorFilter?[])[null, tint])
            {
                paint.ColorFilter = filter;
                paint.Color = SKColors.White.WithAlpha(200);
                canvas.DrawImage(image, SKRect.Create(0, 0, 40, 40), new SKSamplingOptions(SKFilterMode.Linear), paint);
                canvas.DrawImage(image, SKRect.Create(0, 0, 10, 10),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), paint);
                canvas.DrawImageNinePatch(image, new SKRectI(8, 8, 24, 24), SKRect.Create(0, 0, 60, 30), SKFilterMode.Linear,
                    paint);
            }
        }
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.IsAntialias = true;
        canvas.DrawRoundRect(SKRect.Create(2, 2, 50, 30), 8, 8, paint);
        canvas.DrawText("Aa", 4, 20, SKTextAlign.Left, font, paint);
        canvas.Flush();
        _gpu.Flush();
        WarmUpShrinking();
    }

    /// <summary>A sprite drawn smaller than it was rasterised is drawn from mipmaps, by a program of its own.</summary>
    void WarmUpShrinking()
    {
        // Not a power of two, as sprites seldom are: those are drawn by other programs.
        const int Side = 30;
        using var surface = SKSurface.Create(_gpu, true, new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null)
            return;
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Coral);
        using var sprite = SpriteCache.Upload(SKImage.FromBitmap(bitmap), _gpu, mipmapped: true);
        surface.Canvas.DrawImage(sprite, SKRect.Create(0, 0, 3, 3), Painter.Shrunk);
        surface.Canvas.Flush();
        _gpu!.Flush();
    }

    /// <summary>Says where the next frames go. Without OpenGL that is 32-bit BGRA memory.</summary>
    public void Target(int width, int height, nint pixels = 0, int pitch = 0)
    {
        if (_target == (width, height, pixels))
            return;
        _target = (width, height, pixels);
        _surface?.Dispose();
        if (_gpu == null)
        {
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels, pitch);
            return;
        }
        using var backBuffer = new GRBackendRenderTarget(width, height, sampleCount: 0, stencilBits: 0, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_gpu, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Paint(World world)
    {
        if (_surface == null)
            return;
        _renderer.Paint(world, _surface, new Vector2(_target.Width, _target.Height));
        Flush();
    }

    internal void Flush() => _gpu?.Flush();

    /// <summary>A sprite as square, unpremultiplied RGBA pixels, for the window's icon.</summary>
    public static unsafe byte[] IconPixels(Sprite sprite, int side)
    {
        using var image = SpriteCache.Rasterise(sprite, side / sprite.Size.X);
        var pixels = new byte[side * side * 4];
        fixed (byte* first = pixels)
            image.ReadPixels(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)first);
        return pixels;
    }

    /// <summary>A sprite as a square PNG, for the icons that a published build carries.</summary>
    public static byte[] IconPng(Sprite sprite, int side)
    {
        using var image = SpriteCache.Rasterise(sprite, side / sprite.Size.X);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface?.Dispose();
        _gpu?.Dispose();
    }
}
