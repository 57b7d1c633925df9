using System.Text;
using SDL;
using Sunvarrow.App;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>
/// Says why the game will not start: on standard error, and in a window of the system's, since a game started from its
/// icon has no terminal to read. In the player's language where the game has it.
/// </summary>
static class StartFailure
{
    const int LineLength = 72;
    const char LastLatin = '\u024F';

    /// <summary>What stops a start, as opposed to a fault in the game, which goes on to crash with its trace.</summary>
    public static bool Stops(Exception failure) => failure
        is DesktopException or StartupException or AssetException or IOException or UnauthorizedAccessException
            or ArgumentException;

    public static int Report(Exception failure, int exitCode)
    {
        var refusal = failure switch
        {
            StartupException startup => startup,
            AssetException damage => StartupException.FilesDamaged(damage),
            _ => null,
        };
        if (refusal == null)
            return Report(failure.Message, exitCode);
        var language = Loader.LanguageFor(DesktopHost.PreferredLanguage() ?? "") ?? "English";
        var (title, reason) = (StartupException.Title(language), refusal.In(language));
        Console.Error.WriteLine($"Sunvarrow: {reason}");
        // X11's message window draws with the display's own fonts, which seldom have more than the Latin letters.
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && (title + reason).Any(letter => letter > LastLatin))
            (title, reason) = (StartupException.Title("English"), refusal.Message);
        Show(title, reason);
        return exitCode;
    }

    public static int Report(string reason, int exitCode)
    {
        Console.Error.WriteLine($"Sunvarrow: {reason}");
        Show(StartupException.Title("English"), reason);
        return exitCode;
    }

    static unsafe void Show(string title, string reason)
    {
        if (HasDisplay)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title,
                OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? reason : Wrapped(reason), null);
    }

    /// <summary>In lines of a readable length, which Windows and macOS make by themselves and X11 does not.</summary>
    static string Wrapped(string text)
    {
        var wrapped = new StringBuilder();
        var lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (wrapped.Length > lineStart && wrapped.Length - lineStart + word.Length >= LineLength)
            {
                wrapped.Append('\n');
                lineStart = wrapped.Length;
            }
            else if (wrapped.Length > lineStart)
            {
                wrapped.Append(' ');
            }
            wrapped.Append(word);
        }
        return wrapped.ToString();
    }

    /// <summary>Without one, a Linux machine has nowhere to show the window, and the terminal is all there is.</summary>
    static bool HasDisplay => !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
}
