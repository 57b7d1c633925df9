using SDL;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>Full screen and back, and the window's placement from one start to the next.</summary>
public sealed unsafe partial class GameWindow
{
    WindowPlacement? _windowed;
    bool _fullScreen, _rememberedFullScreen;

    /// <summary>F11, or Alt with Enter: the keys that switch between the window and full screen.</summary>
    internal static bool SwitchesFullScreen(in SDL_KeyboardEvent key) => key.key == SDL_Keycode.SDLK_F11
        || key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    /// <summary>Goes full screen on the display the window is on, or back to the window as it was.</summary>
    public void ToggleFullScreen()
    {
        SetFullScreen(!_fullScreen);
        _rememberedFullScreen = _fullScreen;
    }

    /// <summary>The size and place remembered, where a display still shows them. Keeps the full-screen choice too.</summary>
    WindowPlacement? Remembered(WindowMemory? memory)
    {
        if (memory?.Load(out _note) is not { } placement)
            return null;
        _rememberedFullScreen = placement.FullScreen;
        if (placement.MisfitOn(UsableDisplayBounds()) is not { } misfit)
            return placement;
        _note = $"{misfit}: it opens at its first size on the main display";
        return null;
    }

    /// <summary>
    /// Tells the canvas how many pixels the first frame is to have, so that its pictures are rasterised while the window
    /// opens. That is the window's size as it opens, even when it is to be full screen: the first frame comes before the
    /// switch takes effect. On X11 a window's size is in pixels.
    /// </summary>
    static void ExpectFirstFrame(Vector2 size)
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            WindowCanvas.ExpectSize((int)size.X, (int)size.Y);
    }

    void Open(WindowPlacement? placement, bool fullScreen)
    {
        if (placement != null)
            SDL_SetWindowPosition(Handle, placement.X, placement.Y);
        // Borderless, at the desktop's own resolution and density: no change of display mode.
        SDL_SetWindowFullscreenMode(Handle, null);
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        // Where it was asked to be, even if the window manager has yet to put it there when it goes full screen.
        _windowed = placement ?? Placement();
        if (fullScreen && SDL_SetWindowFullscreen(Handle, true))
            _fullScreen = true;
    }

    void SetFullScreen(bool on)
    {
        if (on && !_fullScreen)
            _windowed = Placement();
        if (SDL_SetWindowFullscreen(Handle, on))
            _fullScreen = on;
    }

    WindowPlacement Placement()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        return new WindowPlacement(false, x, y, width, height);
    }

    /// <summary>Keeps the window's size and place from the last time it was not full screen.</summary>
    void Remember()
    {
        if (Handle == null)
            return;
        // A switch just asked for may still be under way: the window manager's answers belong to a window still there.
        SDL_SyncWindow(Handle);
        if (_memory == null || (_fullScreen ? _windowed : Placement()) is not { } windowed)
            return;
        if (_memory.Save(windowed with { FullScreen = _rememberedFullScreen }) is { } problem)
            Console.Error.WriteLine($"Sunvarrow: {problem}");
    }

    static List<(int X, int Y, int Width, int Height)> UsableDisplayBounds()
    {
        int count;
        var displays = SDL_GetDisplays(&count);
        var bounds = new List<(int, int, int, int)>();
        for (var i = 0; i < count; i++)
        {
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(displays[i], &usable))
                bounds.Add((usable.x, usable.y, usable.w, usable.h));
        }
        SDL_free(displays);
        return bounds;
    }
}
