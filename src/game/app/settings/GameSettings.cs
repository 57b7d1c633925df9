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
    const int MaxKilobytes = 1024;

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
        if (File.Exists(own) && settings.Apply(() => ReadText(own)) is { } fault)
            throw StartupException.SettingsUnusable(own, fault);
        return settings;
    }

    // A pipe or a device in the file's place would hold up the start for ever.
    static string ReadText(string file) =>
        new StreamReader(new MemoryStream(SafeFiles.ReadRegular(file, MaxKilobytes << 10))).ReadToEnd();

    /// <returns>What makes the file unusable, if anything.</returns>
    Sentence? Apply(Func<string> read)
    {
        JObject entries;
        try
        {
            entries = JObject.Parse(read());
        }
        catch (JsonReaderException error)
        {
            return error.LineNumber > 0
                ? new("Startup/settings_not_json_at", "it is not written as JSON settings are; look at line {0}, position {1}.",
                    error.LineNumber, error.LinePosition)
                : new("Startup/settings_not_json", "it is not written as JSON settings are.");
        }
        catch (Exception error) when (error is UnauthorizedAccessException or FileNotFoundException)
        {
            return new("Startup/settings_unreadable", "it cannot be read.");
        }
        catch (IOException)
        {
            return new("Startup/settings_not_regular",
                "it is empty, larger than {0} KB, or no ordinary file but a pipe, a device or a link to one.", MaxKilobytes);
        }
        foreach (var entry in entries.Properties())
        {
            var line = ((IJsonLineInfo)entry).LineNumber;
            if (!Names.Contains(entry.Name))
                return new("Startup/settings_unknown", "\"{0}\" at line {1} is not one of the settings.", entry.Name, line);
            if (entry.Value.Type == JTokenType.Null)
                return new("Startup/settings_empty", "\"{0}\" at line {1} needs a value.", entry.Name, line);
        }
        try
        {
            using var reader = entries.CreateReader();
            JsonSerializer.CreateDefault().Populate(reader, this);
        }
        catch (Exception error) when (error is OverflowException or FormatException or InvalidCastException)
        {
            // A whole number too large for any setting is read whole, and only its conversion finds it too large.
            var entry = entries.Properties().FirstOrDefault(entry => IsHuge(entry.Value.ToString())) ?? entries.Properties().First();
            return new("Startup/settings_number", "\"{0}\" at line {1} holds {2}, a number far beyond any that it can take.",
                entry.Name, ((IJsonLineInfo)entry).LineNumber, entry.Value.ToString());
        }
        catch (JsonException error)
        {
            var path = (error as JsonReaderException)?.Path ?? (error as JsonSerializationException)?.Path ?? "";
            var entry = entries.Property(path, StringComparison.OrdinalIgnoreCase) ?? entries.Properties().First();
            return new("Startup/settings_wrong_kind", "\"{0}\" at line {1} does not hold the right kind of value.",
                entry.Name, ((IJsonLineInfo)entry).LineNumber);
        }
        return FindFault();
    }

    static bool IsHuge(string number) =>
        number.Length > 0 && number.TrimStart('-').All(char.IsAsciiDigit) && !long.TryParse(number, out _);

    Sentence? FindFault()
    {
        if (SaveFileStem.Length != StemLength || !SaveFileStem.All(char.IsAsciiLetterOrDigit))
            return new("Startup/settings_stem", "{0} must be {1} letters or digits, not \"{2}\".",
                nameof(SaveFileStem), StemLength, SaveFileStem);
        if (WebTimeoutSeconds is not (> 0 and <= LongestTimeoutSeconds))
            return new("Startup/settings_range", "{0} must be above 0 and at most {1}, not {2}.",
                nameof(WebTimeoutSeconds), LongestTimeoutSeconds, WebTimeoutSeconds);
        if (WebMaxReplyBytes <= 0)
            return new("Startup/settings_positive", "{0} must be above 0, not {1}.", nameof(WebMaxReplyBytes), WebMaxReplyBytes);
        return null;
    }
}
