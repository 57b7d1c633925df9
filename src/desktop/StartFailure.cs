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

    /// <summary>What stops a start, as opposed to a fault in the game, which goes on to crash with its trace.</summary>
    public static bool Stops(Exception failure) => failure
        is DesktopException or StartupException or AssetException or IOException or UnauthorizedAccessException
            or ArgumentException;

    public static int Report(Exception failure, int exitCode)
    {
        var language = Loader.LanguageFor(DesktopHost.PreferredLanguage() ?? "") ?? "English";
        var reason = failure switch
        {
            StartupException refusal => refusal.In(language),
            AssetException damage => StartupException.FilesDamaged(damage.Message).In(language),
            _ => failure.Message,
        };
        return Report(reason, exitCode, StartupException.Title(language));
    }

    public static unsafe int Report(string reason, int exitCode, string? title = null)
    {
        Console.Error.WriteLine($"Sunvarrow: {reason}");
        if (HasDisplay)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title ?? StartupException.Title("English"),
                OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? reason : Wrapped(reason), null);
        return exitCode;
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
