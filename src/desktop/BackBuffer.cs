using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>
/// What an X window's OpenGL says of its back buffer, where Mesa's OpenGL offers it: whether a swap has left the last
/// frame in it (its age), and a way to show parts of it without a swap, which leaves it as it was.
/// </summary>
sealed unsafe class BackBuffer
{
    const int BackBufferAge = 0x20F4;

    readonly nint _display;
    readonly ulong _window;
    readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> _copy;
    readonly delegate* unmanaged<nint, ulong, int, uint*, void> _query;

    BackBuffer(nint display, ulong window, nint copy, nint query)
    {
        (_display, _window) = (display, window);
        _copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copy;
        _query = (delegate* unmanaged<nint, ulong, int, uint*, void>)query;
    }

    /// <summary>Whether parts can be shown without a swap.</summary>
    public bool ShowsParts => _copy != null;

    /// <summary>Null where the driver offers neither, or the window is not an X window.</summary>
    public static BackBuffer? Of(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions))
            return null;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var id = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0)
            return null;
        var named = (Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen)) ?? "")
            .Split(' ');
        var copy = named.Contains("GLX_MESA_copy_sub_buffer") && NativeLibrary.TryGetExport(gl, "glXCopySubBufferMESA", out var c)
            ? c : 0;
        var query = named.Contains("GLX_EXT_buffer_age") && NativeLibrary.TryGetExport(gl, "glXQueryDrawable", out var q)
            ? q : 0;
        return copy == 0 && query == 0 ? null : new BackBuffer(display, id, copy, query);
    }

    /// <summary>How many swaps ago the back buffer was the one shown, as the driver tells; 0 when it does not know.</summary>
    public int Age()
    {
        if (_query == null)
            return 0;
        uint age = 0;
        _query(_display, _window, BackBufferAge, &age);
        return (int)age;
    }

    /// <summary>Shows these parts of the back buffer, in pixels from the top left of a window this many pixels high.</summary>
    public void Show(IReadOnlyList<PixelArea> parts, int height)
    {
        for (var i = 0; i < parts.Count; i++)
            _copy(_display, _window, parts[i].X, height - parts[i].Y - parts[i].Height, parts[i].Width, parts[i].Height);
    }
}
