using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Paints frames into a window: through its OpenGL context where there is one, otherwise into its pixels.</summary>
public sealed class WindowCanvas : IDisposable
{
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 32 << 20;

    readonly GRContext? _gpu;
    readonly FrameRenderer _renderer;
    readonly ProgramWarmUp? _warmUp;
    SKSurface? _surface;
    (int Width, int Height, nint Pixels) _target;
    bool _painted;

    WindowCanvas(GRContext? gpu)
    {
        _gpu = gpu;
        _renderer = new FrameRenderer(new SpriteCache(gpu) { Ahead = ArtAhead.Window });
        _warmUp = gpu == null ? null : new ProgramWarmUp(gpu);
    }

    /// <summary>Sprites and labels drawn so far, over all frames.</summary>
    public int ImagesDrawn => _renderer.ImagesDrawn;

    /// <summary>True while pictures for the frames to come are being rasterised in the background.</summary>
    public bool IsRasterising => _renderer.IsRasterising;

    internal GRContext? Gpu => _gpu;
    internal SKCanvas? Canvas => _surface?.Canvas;

    /// <summary>Makes the vector art ready to be read, on a background thread, before the first frame asks for it.</summary>
    public static Task PrepareArt() => SpriteCache.StartReader();

    /// <summary>
    /// Skia writes the programs it draws with in a shading language of its own, whose shared modules it parses once a
    /// process: otherwise on the first frame's thread, while it records the frame. A colour filter in that language has
    /// most of them parsed on a spare thread instead.
    /// </summary>
    public static Task PrepareShading() => Task.Run(static () =>
    {
        using var effect = SKRuntimeEffect.CreateColorFilter("half4 main(half4 color) { return color.bgra; }", out _);
    });

    public static WindowCanvas ForPixels() => new(null);

    /// <summary>
    /// Has the pictures of the world's next frame rasterised for the window that is opening, as soon as its size is known
    /// too (<see cref="ExpectSize"/>), so that its first frame finds them ready. Only from the thread that steps the world.
    /// </summary>
    public static void Foresee(World world) => ArtAhead.Window.Foresee(world);

    /// <summary>The size in pixels that the window about to show the first frame opens at.</summary>
    public static void ExpectSize(int width, int height) => ArtAhead.Window.Expect(new Vector2(width, height));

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
    /// Has OpenGL build one more of the programs that sprites, tints, shapes and text are drawn with, off screen, so that
    /// a frame seldom waits for one. Meant for the moments in which the game is still being put together, and for the
    /// time between frames. False once there is none left to build.
    /// </summary>
    public bool WarmUpNext() => _warmUp?.Next() ?? false;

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

    /// <summary>The parts of the window the last frame painted.</summary>
    public IReadOnlyList<PixelArea> Painted => _renderer.Painted;

    public int Height => _target.Height;

    public int Width => _target.Width;

    /// <summary>Whether the last frame was painted all over, rather than in the parts that changed.</summary>
    public bool PaintedWhole => _renderer.PaintedWhole;

    /// <summary>
    /// Paint every frame whole, changed or not, as the game did before it kept its frames: a yardstick for measuring.
    /// </summary>
    public bool PaintsEveryFrameWhole
    {
        get => _renderer.PaintsWhole;
        set => _renderer.PaintsWhole = value;
    }

    /// <summary>Paints what changed since the last frame. False when nothing did, and there is nothing new to show.</summary>
    /// <param name="keepsLastFrame">Whether the window still holds the last frame painted; otherwise all is painted.</param>
    /// <param name="mustShow">Paint all of it even if nothing changed, as the window shows no longer what it did.</param>
    public bool Paint(World world, bool keepsLastFrame, bool mustShow = false)
    {
        if (_surface == null
            || !_renderer.Paint(world, _surface, new Vector2(_target.Width, _target.Height), !keepsLastFrame || mustShow, mustShow))
            return false;
        if (!_painted)
            ArtAhead.Window.Close();
        _painted = true;
        Flush();
        return true;
    }

    internal void Flush() => _gpu?.Flush();

    /// <summary>Clears the window to one colour, with no engine in between: the bare window that the game is measured against.</summary>
    public void PaintBare(Color color)
    {
        _surface?.Canvas.Clear(color.ToSkia());
        Flush();
    }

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
        _warmUp?.Dispose();
        _surface?.Dispose();
        _gpu?.Dispose();
    }
}
