namespace Sunvarrow.Engine.Hosting;

/// <summary>What the game asks of the machine it runs on. This base is the headless machine; the window overrides it.</summary>
public class AppHost
{
    /// <summary>Where the player's files live.</summary>
    public string UserFolder { get; init; } = "";

    /// <summary>The app's own data folder, inside <see cref="UserFolder"/>.</summary>
    public string AppDataFolder => Path.Combine(UserFolder, "app");

    public string Version { get; } = typeof(AppHost).Assembly.GetName().Version!.ToString(3);

    /// <summary>Whether development keys and buttons are available.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>The system language's two-letter code.</summary>
    public string SystemLanguage { get; set; } = "en";

    /// <summary>Pixels of the logical screen to the inch, as on a desktop monitor that it fills.</summary>
    public float Dpi { get; init; } = 96;

    /// <summary>How far a notch in the display reaches down into the screen, in pixels. A window has none.</summary>
    public float CutoutHeight { get; set; }

    public bool IsNetworkReachable { get; set; } = true;

    public virtual string Clipboard { get; set; } = "";

    public bool QuitRequested { get; private set; }

    /// <summary>The last link handed to the system.</summary>
    public string? LastOpenedUrl { get; private set; }

    /// <summary>Ends the app after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web or mail link. Links can come from outside, so nothing else is handed to the system.</summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
            return false;
        LastOpenedUrl = link.AbsoluteUri;
        return Launch(link.AbsoluteUri);
    }

    protected virtual bool Launch(string url) => true;
}
