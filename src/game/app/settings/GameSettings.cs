using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>Links, addresses and identifiers. The defaults, and what each entry means, are in assets/settings.json.</summary>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    const int StemLength = 24;
    const int LongestTimeoutSeconds = 600;

    static readonly HashSet<string> Names = new(
        typeof(GameSettings).GetProperties().Select(property => property.Name), StringComparer.OrdinalIgnoreCase);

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
        if (settings.Apply(() => defaults) is { } shippedFault)
            throw StartupException.FilesDamaged($"assets/{FileName}: {shippedFault}");
        string own = Path.Combine(dataFolder, FileName);
        if (File.Exists(own) && settings.Apply(() => File.ReadAllText(own)) is { } fault)
            throw StartupException.SettingsUnusable(own, fault);
        return settings;
    }

    /// <returns>What makes the file unusable, if anything.</returns>
    string? Apply(Func<string> read)
    {
        JObject entries;
        try
        {
            entries = JObject.Parse(read());
        }
        catch (JsonReaderException error)
        {
            return "it is not written as JSON settings are"
                + (error.LineNumber > 0 ? $"; look at line {error.LineNumber}, position {error.LinePosition}." : ".");
        }
        catch (Exception error) when (error.IsFileError())
        {
            return "it cannot be read.";
        }
        foreach (var entry in entries.Properties())
        {
            var line = ((IJsonLineInfo)entry).LineNumber;
            if (!Names.Contains(entry.Name))
                return $"\"{entry.Name}\" at line {line} is not one of the settings.";
            if (entry.Value.Type == JTokenType.Null)
                return $"\"{entry.Name}\" at line {line} needs a value.";
        }
        try
        {
            using var reader = entries.CreateReader();
            JsonSerializer.CreateDefault().Populate(reader, this);
        }
        catch (JsonException error)
        {
            var path = (error as JsonReaderException)?.Path ?? (error as JsonSerializationException)?.Path ?? "";
            var line = entries.SelectToken(path) is IJsonLineInfo { LineNumber: > 0 } place
                ? $" at line {place.LineNumber}" : "";
            return $"\"{path}\"{line} does not hold the right kind of value.";
        }
        return FindFault();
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
