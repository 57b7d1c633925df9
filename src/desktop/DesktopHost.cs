using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

public sealed class DesktopHost : AppHost
{
    public DesktopHost()
    {
        SystemLanguage = PreferredLanguage() ?? SystemLanguage;
        IsNetworkReachable = NetworkInterface.GetIsNetworkAvailable();
    }

    /// <summary>$XDG_DATA_HOME on Linux, Application Support on macOS, AppData\Local on Windows.</summary>
    public static string DefaultUserFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Sunvarrow");

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    protected override bool Launch(string url) => SDL_OpenURL(url);

    static unsafe string? PreferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }
}
