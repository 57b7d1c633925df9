using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// Fills the margins of a window that is not the screen's shape with the frame itself, spread to cover the window,
/// softened and dimmed, so that the scene seems to go on past its edges instead of stopping at black bars.
/// </summary>
sealed class Margins : IDisposable
{
    /// <summary>The frame is looked at again this often: in margins as soft as these, six times a second looks smooth.</summary>
    const int FramesBetweenLooks = 10;

    /// <summary>The size of the small copy of the frame that the margins are spread from, and its blur in its pixels.</summary>
    const int SampleWidth = 96, SampleHeight = SampleWidth * Screen.Height / Screen.Width;
    const float Softness = 3;
    const byte Brightness = 175;

    /// <summary>Pixels of the small copy read past what the margins show, so that they are smooth up to their ends.</summary>
    const int Overlap = 2;

    /// <summary>How far into the margins the frame's edge casts its shade, as a share of the window's shorter side.</summary>
    const float ShadeDepth = 0.03f;

    static readonly SKColor[] ShadeColors = [SKColors.Black.WithAlpha(110), SKColors.Black.WithAlpha(0)];
    static readonly SKSamplingOptions Averaged = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint _soften = new()
    {
        ImageFilter = SKImageFilter.CreateBlur(Softness, Softness, SKShaderTileMode.Clamp),
        ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(Brightness, Brightness, Brightness), SKBlendMode.Modulate),
    };
    readonly SKPaint _shade = new();
    readonly List<(SKRect Strip, SKShader Shader)> _shades = [];
    readonly SKSurface _soft = SKSurface.Create(SampleInfo(SampleWidth, SampleHeight));
    readonly SKBitmap _small = new(SampleInfo(SampleWidth, SampleHeight));

    readonly byte[] _lastSample = new byte[SampleWidth * SampleHeight * 4];
    SKBitmap? _read;
    SKImage? _softened;
    SKRect _shadeFor;
    Vector2 _lookedAt;
    int _age;

    /// <param name="view">Where the screen lies in the window, in pixels from the top left.</param>
    /// <param name="painted">Whether the whole window has been painted over since the last fill.</param>
    /// <returns>Whether the margins were painted again.</returns>
    public bool Fill(SKSurface surface, Bounds view, Vector2 size, bool painted)
    {
        if (view.Size == size)
            return false;
        var frame = SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height);
        // The small copy, spread to cover the window: this many window pixels to one of its own, from this corner.
        var scale = Math.Max(size.X / Screen.Width, size.Y / Screen.Height) * Screen.Width / SampleWidth;
        var origin = new SKPoint((size.X - SampleWidth * scale) / 2, (size.Y - SampleHeight * scale) / 2);
        // Another size shows other parts of the edges.
        var changed = false;
        if (_softened == null || _lookedAt != size || ++_age >= FramesBetweenLooks)
            changed = Look(surface, frame, scale, origin);
        _lookedAt = size;
        if (_softened == null)
            return false;
        if (!painted && !changed)
            return false;
        Fill(surface.Canvas, frame, size, scale, origin);
        return true;
    }

    /// <summary>Paints the margins as they were last filled, where they meet a part of the window.</summary>
    public void Draw(SKCanvas canvas, Bounds view, Vector2 size, SKRectI part)
    {
        var frame = SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height);
        var inside = new SKRectI((int)MathF.Ceiling(frame.Left), (int)MathF.Ceiling(frame.Top), (int)frame.Right,
            (int)frame.Bottom);
        if (view.Size == size || _softened == null || inside.Contains(part))
            return;
        var scale = Math.Max(size.X / Screen.Width, size.Y / Screen.Height) * Screen.Width / SampleWidth;
        var origin = new SKPoint((size.X - SampleWidth * scale) / 2, (size.Y - SampleHeight * scale) / 2);
        Fill(canvas, frame, size, scale, origin);
    }

    void Fill(SKCanvas canvas, SKRect frame, Vector2 size, float scale, SKPoint origin)
    {
        canvas.Save();
        canvas.ResetMatrix();
        var cover = SKRect.Create(origin.X, origin.Y, SampleWidth * scale, SampleHeight * scale);
        ReadOnlySpan<SKRect> margins =
        [
            new(0, 0, size.X, frame.Top), new(0, frame.Bottom, size.X, size.Y),
            new(0, frame.Top, frame.Left, frame.Bottom), new(frame.Right, frame.Top, size.X, frame.Bottom),
        ];
        foreach (var margin in margins)
        {
            if (margin.Width <= 0 || margin.Height <= 0)
                continue;
            // A clip to whole pixels costs a graphics card nothing; a part cut from the picture is checked at every pixel.
            canvas.Save();
            canvas.ClipRect(margin);
            canvas.DrawImage(_softened, cover, Smooth);
            canvas.Restore();
        }
        Shade(canvas, frame, Math.Min(size.X, size.Y) * ShadeDepth);
        canvas.Restore();
    }

    public void Dispose()
    {
        _read?.Dispose();
        _small.Dispose();
        _softened?.Dispose();
        _soft.Dispose();
        _soften.Dispose();
        _shade.Dispose();
        foreach (var (_, shader) in _shades)
            shader.Dispose();
    }

    static SKImageInfo SampleInfo(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>
    /// Makes the small copy of those edges of the frame that the margins show: each is read into memory, shrunk and
    /// softened on its own. Copying the frame within a graphics card that has none costs several times as much, and
    /// the middle of the frame is never seen in the margins. True when the copy differs from the last.
    /// </summary>
    bool Look(SKSurface surface, SKRect frame, float scale, SKPoint origin)
    {
        _age = 0;
        if (frame.Top > 0)
        {
            var rows = Math.Min(SampleHeight / 2, (int)MathF.Ceiling((frame.Top - origin.Y) / scale) + Overlap);
            Edge(surface, frame, SKRectI.Create(0, 0, SampleWidth, rows));
            Edge(surface, frame, SKRectI.Create(0, SampleHeight - rows, SampleWidth, rows));
        }
        if (frame.Left > 0)
        {
            var columns = Math.Min(SampleWidth / 2, (int)MathF.Ceiling((frame.Left - origin.X) / scale) + Overlap);
            Edge(surface, frame, SKRectI.Create(0, 0, columns, SampleHeight));
            Edge(surface, frame, SKRectI.Create(SampleWidth - columns, 0, columns, SampleHeight));
        }
        using var sample = _soft.PeekPixels();
        var pixels = sample.GetPixelSpan();
        if (_softened != null && pixels.SequenceEqual(_lastSample))
            return false;
        pixels.CopyTo(_lastSample);
        _softened?.Dispose();
        _softened = _soft.Snapshot();
        return true;
    }

    /// <summary>Reads the part of the frame under one part of the small copy, and shrinks and softens it there.</summary>
    void Edge(SKSurface surface, SKRect frame, SKRectI part)
    {
        var (across, down) = (frame.Width / SampleWidth, frame.Height / SampleHeight);
        var read = SKRectI.Round(new SKRect(frame.Left + part.Left * across, frame.Top + part.Top * down,
            frame.Left + part.Right * across, frame.Top + part.Bottom * down));
        if (read.Width <= 0 || read.Height <= 0)
            return;
        var info = SampleInfo(read.Width, read.Height);
        if (_read == null || _read.ByteCount < info.BytesSize)
        {
            _read?.Dispose();
            _read = new SKBitmap(info);
        }
        if (!surface.ReadPixels(info, _read.GetPixels(), info.RowBytes, read.Left, read.Top))
            return;
        var smallInfo = SampleInfo(part.Width, part.Height);
        using var edge = new SKPixmap(info, _read.GetPixels(), info.RowBytes);
        using var small = new SKPixmap(smallInfo, _small.GetPixels(), smallInfo.RowBytes);
        edge.ScalePixels(small, Averaged);
        // Softened on its own, the edge is not smudged with what lies further in, which is not read.
        using var image = SKImage.FromPixels(small);
        var canvas = _soft.Canvas;
        canvas.Save();
        canvas.ClipRect(part);
        canvas.DrawImage(image, part.Left, part.Top, Smooth, _soften);
        canvas.Restore();
    }

    /// <summary>A soft shadow along the frame's edges, as if the scene lay a little above what is spread around it.</summary>
    void Shade(SKCanvas canvas, SKRect frame, float depth)
    {
        if (_shadeFor != frame)
        {
            _shadeFor = frame;
            foreach (var (_, shader) in _shades)
                shader.Dispose();
            _shades.Clear();
            Edge(new SKPoint(frame.Left, 0), new SKPoint(-depth, 0), SKRect.Create(frame.Left - depth, frame.Top, depth, frame.Height));
            Edge(new SKPoint(frame.Right, 0), new SKPoint(depth, 0), SKRect.Create(frame.Right, frame.Top, depth, frame.Height));
            Edge(new SKPoint(0, frame.Top), new SKPoint(0, -depth), SKRect.Create(frame.Left, frame.Top - depth, frame.Width, depth));
            Edge(new SKPoint(0, frame.Bottom), new SKPoint(0, depth), SKRect.Create(frame.Left, frame.Bottom, frame.Width, depth));
        }
        foreach (var (strip, shader) in _shades)
        {
            _shade.Shader = shader;
            canvas.DrawRect(strip, _shade);
        }
        _shade.Shader = null;

        // Only along the sides that have margins.
        void Edge(SKPoint from, SKPoint outwards, SKRect strip)
        {
            if (outwards.X != 0 ? frame.Left > 0 : frame.Top > 0)
                _shades.Add((strip, SKShader.CreateLinearGradient(from, from + outwards, ShadeColors, SKShaderTileMode.Clamp)));
        }
    }
}
