using SDL;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>The native window and the canvas that fills it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const int IconSide = 128;
    const float ShareOfDisplay = 0.9f;

    readonly SDL_GLContextState* _gl;
    readonly WindowMemory? _memory;
    readonly BackBuffer? _backBuffer;
    Scene? _shown;
    bool _trimmed, _everFocused, _exposed, _copied;
    (int, int) _aimedAt;
    string? _note;

    /// <param name="size">Without one, the window is as large as fits the display comfortably.</param>
    /// <param name="memory">Where the window's placement is kept from one start to the next; without it, nowhere.</param>
    public GameWindow(string title, Vector2? size = null, WindowMemory? memory = null)
    {
        _memory = memory;
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_APP_ID, AppIdentity.Identifier);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"); // Or the Wayland library complains on the terminal first.
        Memory.ReturnLargeBlocksAtOnce();
        // With no display, SDL would settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw App.StartupException.NoDisplay();
        if (SDL_GetCurrentVideoDriver() == "x11")
            XErrors.Survive();

        // Sprites, rounded boxes and rectangular clips need no stencil, which would be another picture the window's size.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var opening = size ?? FittingSize();
        // Read meanwhile, and taken up while the window is still hidden.
        var placement = Remembered(memory);
        var fullScreen = memory?.FullScreenThisTime ?? placement?.FullScreen ?? false;
        ExpectFirstFrame(size == null && placement != null ? new Vector2(placement.Width, placement.Height) : opening);
        Handle = Create(title, opening, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _gl = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_gl != null && WindowCanvas.ForOpenGl(name => SDL_GL_GetProcAddress(name)) is { } accelerated)
        {
            Canvas = accelerated;
            SDL_GL_SetSwapInterval(1);
            _backBuffer = BackBuffer.Of(Handle);
        }
        else
        {
            Close();
            _gl = null;
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = Create(title, opening, 0);
            Canvas = Handle != null ? WindowCanvas.ForPixels() : throw App.StartupException.WindowDidNotOpen(SDL_GetError());
        }
        if (SDL_GetCurrentVideoDriver() == "x11")
            XErrors.Watch((nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
        SDL_SetWindowMinimumSize(Handle, Screen.Width / 4, Screen.Height / 4);
        if (size == null && placement != null)
            SDL_SetWindowSize(Handle, placement.Width, placement.Height);
        Open(placement, fullScreen);
    }

    public WindowCanvas Canvas { get; }
    public bool UsesOpenGl => _gl != null;

    /// <summary>Whether the window was destroyed from outside, without being asked to close.</summary>
    public bool IsGone => XErrors.WindowGone;

    /// <summary>In the units of pointer positions, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>
    /// False once the window has had the keyboard and lost it to another. A display with no window manager may never
    /// hand it over, and a window there is always looked at.
    /// </summary>
    public bool IsLookedAt
    {
        get
        {
            var focused = (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;
            _everFocused |= focused;
            return focused || !_everFocused;
        }
    }

    public void SetIcon(Sprite icon)
    {
        fixed (byte* pixels = WindowCanvas.IconPixels(icon, IconSide))
        {
            var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels,
                IconSide * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Presents frames as fast as they come, for measuring.</summary>
    public void StopWaitingForDisplay() => SDL_GL_SetSwapInterval(0);

    public void Show(World world)
    {
        if (_note != null)
        {
            world.Log.Warning(_note);
            _note = null;
        }
        // One that comes as the window closes goes unsaid: by then the window manager is taking its frame down. Nor
        // does the game play on without its window, which the frame loop says as it ends.
        if (XErrors.TakeNote() is { } refusal && !IsGone)
            world.Log.Warning(refusal);
        var resized = AimCanvas();
        var arriving = _shown != world.Scenes.Active && _shown != null;
        // The last scene goes before the new one's art is read beside it.
        if (arriving)
            Memory.GiveBack();
        // What a window shows is gone once it has been uncovered, and OpenGL learns of a new size at a swap.
        if (Canvas.Paint(world, keepsLastFrame: KeepsLastFrame(), mustShow: _exposed || resized))
        {
            _exposed = false;
            // Parts shown without a swap leave the back buffer as it was, to be painted over in parts again; where the
            // driver offers that, a frame painted whole is shown so too, as a swap would leave the back buffer unknown.
            if (_backBuffer is { ShowsParts: true } && !resized && !Canvas.PaintsEveryFrameWhole)
            {
                _backBuffer.Show(Canvas.Painted, Canvas.Height);
                _copied = true;
            }
            else
                Present();
        }
        if (arriving)
        {
            Memory.GiveBack();
            _trimmed = false;
        }
        else if (!_trimmed && !Canvas.IsRasterising)
        {
            // The new scene's art has all been read, and the buffers it was read into have been let go.
            Memory.TrimNative();
            _trimmed = true;
        }
        _shown = world.Scenes.Active;
    }

    public void Present()
    {
        _copied = false;
        _ = UsesOpenGl ? SDL_GL_SwapWindow(Handle) : SDL_UpdateWindowSurface(Handle);
    }

    /// <summary>Has the next frame painted and shown whole, changed or not, as the window has been uncovered.</summary>
    public void Expose() => _exposed = true;

    public void Dispose()
    {
        Canvas.Dispose();
        Remember();
        Close();
        SDL_Quit();
    }

    static SDL_Window* Create(string title, Vector2 size, SDL_WindowFlags flags) => SDL_CreateWindow(
        title, (int)size.X, (int)size.Y,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    static Vector2 FittingSize()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        var room = SDL_GetDisplayUsableBounds(display, &usable)
            ? new Vector2(usable.w, usable.h) * ShareOfDisplay : Screen.Size * 2 / 3;
        return Screen.Letterbox(Vector2.Min(room, Screen.Size * Math.Max(1, SDL_GetDisplayContentScale(display)))).Size;
    }

    /// <summary>
    /// Whether the back buffer still holds the last frame painted: the window's own pixels always do, and parts shown
    /// without a swap leave it as it was; after a swap, only where the driver says that it kept it.
    /// </summary>
    bool KeepsLastFrame() => !UsesOpenGl || _copied || _backBuffer?.Age() == 1;

    /// <summary>Points the canvas at the window as it is now, after any resize.</summary>
    /// <returns>Whether the window's size has changed since the last frame.</returns>
    bool AimCanvas()
    {
        int width = 0, height = 0;
        if (UsesOpenGl && SDL_GetWindowSizeInPixels(Handle, &width, &height))
            Canvas.Target(width, height);
        else if (SDL_GetWindowSurface(Handle) is var pixels && pixels != null)
            Canvas.Target(width = pixels->w, height = pixels->h, pixels->pixels, pixels->pitch);
        var resized = _aimedAt != (width, height);
        _aimedAt = (width, height);
        return resized;
    }

    void Close()
    {
        if (_gl != null)
            SDL_GL_DestroyContext(_gl);
        if (Handle != null)
            SDL_DestroyWindow(Handle);
    }
}
