using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// Has OpenGL build the programs that sprites, tints, shapes and text are drawn with, off screen and one at a time, so
/// that a frame seldom waits for one: while the game is still being put together, then in the time between frames.
/// </summary>
sealed class ProgramWarmUp : IDisposable
{
    readonly GRContext _gpu;
    readonly Queue<Action<SKCanvas>> _steps = new();
    readonly SKColorFilter _tint = SKColorFilter.CreateBlendMode(SKColors.Teal, SKBlendMode.Modulate);
    readonly SKPaint _paint = new();
    readonly SKFont _font = new(SKTypeface.Default, 12);
    SKSurface? _surface;
    SKImage? _square, _odd;
    bool _disposed;

    public ProgramWarmUp(GRContext gpu)
    {
        _gpu = gpu;
        // In the order a scene's first frame is likely to need them: plain sprites, then sprites drawn shrunk.
        _steps.Enqueue(canvas => Images(canvas, SKBlendMode.SrcOver, null));
        _steps.Enqueue(Shrunk);
        _steps.Enqueue(canvas => Images(canvas, SKBlendMode.SrcOver, _tint));
        _steps.Enqueue(Shapes);
        _steps.Enqueue(canvas => Images(canvas, SKBlendMode.Plus, null));
        _steps.Enqueue(canvas => Images(canvas, SKBlendMode.Plus, _tint));
    }

    /// <summary>Builds the next program; false once every one has been built.</summary>
    public bool Next()
    {
        if (!_steps.TryDequeue(out var step))
            return false;
        _surface ??= SKSurface.Create(_gpu, true, new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (_surface == null)
        {
            _steps.Clear();
            return false;
        }
        step(_surface.Canvas);
        _surface.Canvas.Flush();
        _gpu.Flush();
        if (_steps.Count == 0)
            Dispose();
        return true;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _steps.Clear();
        _surface?.Dispose();
        _square?.Dispose();
        _odd?.Dispose();
        _tint.Dispose();
        _paint.Dispose();
        _font.Dispose();
    }

    void Images(SKCanvas canvas, SKBlendMode blend, SKColorFilter? filter)
    {
        var image = _square ??= Texture(32);
        (_paint.BlendMode, _paint.ColorFilter, _paint.Color) = (blend, filter, SKColors.White.WithAlpha(200));
        canvas.DrawImage(image, SKRect.Create(0, 0, 40, 40), new SKSamplingOptions(SKFilterMode.Linear), _paint);
        canvas.DrawImage(image, SKRect.Create(0, 0, 10, 10), Painter.Shrunk, _paint);
        canvas.DrawImageNinePatch(image, new SKRectI(8, 8, 24, 24), SKRect.Create(0, 0, 60, 30), SKFilterMode.Linear, _paint);
    }

    /// <summary>Sides that are not a power of two, as sprites' seldom are, are drawn shrunk by a program of their own.</summary>
    void Shrunk(SKCanvas canvas)
    {
        (_paint.BlendMode, _paint.ColorFilter, _paint.Color) = (SKBlendMode.SrcOver, null, SKColors.White);
        canvas.DrawImage(_odd ??= Texture(30), SKRect.Create(0, 0, 3, 3), Painter.Shrunk, _paint);
    }

    void Shapes(SKCanvas canvas)
    {
        (_paint.BlendMode, _paint.ColorFilter, _paint.Color, _paint.IsAntialias) =
            (SKBlendMode.SrcOver, null, SKColors.White.WithAlpha(200), true);
        canvas.DrawRoundRect(SKRect.Create(2, 2, 50, 30), 8, 8, _paint);
        canvas.DrawText("Aa", 4, 20, SKTextAlign.Left, _font, _paint);
        _paint.IsAntialias = false;
    }

    SKImage Texture(int side)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Coral);
        return SpriteCache.Upload(SKImage.FromBitmap(bitmap), _gpu, mipmapped: true);
    }
}
