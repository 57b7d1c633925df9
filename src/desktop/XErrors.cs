using System.Runtime.InteropServices;

namespace Sunvarrow.Desktop;

/// <summary>
/// Keeps a refusal from the X server from ending the game. Xlib answers any error it is not told how to handle by
/// ending the process, and SDL asks about the frame the window manager keeps around the window, which the window
/// manager may have taken down a moment before: as a window in full screen closes, for one. A refusal that names the
/// game's own window as missing is different: something outside destroyed it, and the game ends as on a close.
/// </summary>
static unsafe class XErrors
{
    const byte BadWindow = 3, BadDrawable = 9;

    static readonly Lock Guard = new();
    static string? _last;
    static int _unreported;
    static nuint _window;
    static bool _windowGone;
    static delegate* unmanaged<nint, int, byte*, int, int> _describe;

    /// <summary>From now on the game hears of a refusal, and plays on. Call it once SDL has opened the X display.</summary>
    public static void Survive()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler))
            return;
        if (NativeLibrary.TryGetExport(x11, "XGetErrorText", out var describe))
            _describe = (delegate* unmanaged<nint, int, byte*, int, int>)describe;
        ((delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)setHandler)(&Refused);
    }

    /// <summary>The X window of the game, whose loss the game is to hear of.</summary>
    public static void Watch(nuint window) => _window = window;

    /// <summary>Whether the X server has said that the game's window no longer exists.</summary>
    public static bool WindowGone => Volatile.Read(ref _windowGone);

    /// <summary>What was refused since the last call, the last refusal in full; or nothing.</summary>
    public static string? TakeNote()
    {
        if (Volatile.Read(ref _last) == null)
            return null;
        lock (Guard)
        {
            var refused = _unreported > 1 ? $"{_unreported} requests, the last" : "a request";
            var note = $"The X server refused {refused} {_last}; the game plays on";
            (_last, _unreported) = (null, 0);
            return note;
        }
    }

    /// <summary>Xlib's description of an error, laid out as on a 64-bit system, where a long is a pointer's size.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedCallersOnly]
    static int Refused(nint display, ErrorEvent* error)
    {
        var name = $"error {error->ErrorCode}";
        if (_describe != null)
        {
            var text = stackalloc byte[128];
            text[0] = 0;
            _describe(display, error->ErrorCode, text, 128);
            if (Marshal.PtrToStringUTF8((nint)text) is { Length: > 0 } described)
                name = described;
        }
        if (_window != 0 && error->ResourceId == _window && error->ErrorCode is BadWindow or BadDrawable)
            Volatile.Write(ref _windowGone, true);
        lock (Guard)
        {
            _last = $"({error->RequestCode}, about 0x{error->ResourceId:x}: {name})";
            _unreported++;
        }
        return 0;
    }
}
