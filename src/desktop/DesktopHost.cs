using Sunvarrow.Services.Storage;
using System.Net.NetworkInformation;
using SDL;
using Sunvarrow.App;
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

    /// <summary>The folder for the saves, made where it is missing.</summary>
    /// <exception cref="StartupException">It is a file, or cannot be made or written.</exception>
    public static string OpenUserFolder(string folder)
    {
        if (File.Exists(folder))
            throw StartupException.DataFolderIsFile(folder);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception failure) when (failure.IsFileError() || failure is ArgumentException)
        {
            throw StartupException.DataFolderUnusable(folder);
        }
    }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    protected override bool Launch(string url) => SDL_OpenURL(url);

    /// <summary>The system's first language, as two letters.</summary>
    internal static unsafe string? PreferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }
}
