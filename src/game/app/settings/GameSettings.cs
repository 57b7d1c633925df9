using Newtonsoft.Json;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>Links, addresses and identifiers. The defaults, and what each entry means, are in assets/settings.json.</summary>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    const int StemLength = 24;
    const int LongestTimeoutSeconds = 600;

    public string SaveFileStem { get; init; } = "";
    public string CloudFolder { get; init; } = "";

    public string WebServiceAddress { get; init; } = "";
    public string WebGameId { get; init; } = "";
    public string WebConfigId { get; init; } = "";
    public double WebTimeoutSeconds { get; init; }
    public int WebMaxReplyBytes { get; init; }

    public string BackendFile { get; init; } = "";
    public string BackendTitleId { get; init; } = "";
    public int CloudScriptRevision { get; init; }

    public string RewardedAdUnit { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public string BannerAdUnit { get; init; } = "";

    public string StorePageUrl { get; init; } = "";
    public string AndroidStoreUrl { get; init; } = "";
    public string IosStoreUrl { get; init; } = "";
    public string DeveloperPageUrl { get; init; } = "";
    public string SiblingGameUrl { get; init; } = "";
    public string TermsUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string SupportEmail { get; init; } = "";
    public string PlayLogEmail { get; init; } = "";

    /// <summary>The defaults, under whatever the player's own copy in the data folder says.</summary>
    /// <exception cref="StartupException">A file is unusable. Ignoring it could mean playing on the wrong save.</exception>
    public static GameSettings Load(string defaults, string dataFolder)
    {
        var settings = new GameSettings();
        settings.Apply("assets/" + FileName, () => defaults);
        string own = Path.Combine(dataFolder, FileName);
        if (File.Exists(own))
            settings.Apply(own, () => File.ReadAllText(own));
        return settings;
    }

    void Apply(string file, Func<string> read)
    {
        try
        {
            JsonConvert.PopulateObject(read(), this, new() { MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            throw new StartupException($"{file}: {error.Message}");
        }
        if (FindFault() is { } fault)
            throw new StartupException($"{file}: {fault}");
    }

    string? FindFault()
    {
        if (SaveFileStem.Length != StemLength || !SaveFileStem.All(char.IsAsciiLetterOrDigit))
            return $"{nameof(SaveFileStem)} must be {StemLength} letters or digits, not \"{SaveFileStem}\".";
        if (WebTimeoutSeconds is not (> 0 and <= LongestTimeoutSeconds))
            return $"{nameof(WebTimeoutSeconds)} must be above 0 and at most {LongestTimeoutSeconds}, not {WebTimeoutSeconds}.";
        if (WebMaxReplyBytes <= 0)
            return $"{nameof(WebMaxReplyBytes)} must be above 0, not {WebMaxReplyBytes}.";
        return null;
    }
}
