using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>Links, addresses and identifiers. The defaults, and what each entry means, are in assets/settings.json.</summary>
// Members have setters, not init: the reader keeps a member's initial value only where it can set it.
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    const int StemLength = 24;
    const int LongestTimeoutSeconds = 600;
    const int MaxKilobytes = 1024;

    // Each setting's own name, by any spelling of it in another case.
    static readonly Dictionary<string, string> Names = GameJson.Default.GameSettings.Properties
        .ToDictionary(property => property.Name, property => property.Name, StringComparer.OrdinalIgnoreCase);

    public string SaveFileStem { get; set; } = "";
    public string CloudFolder { get; set; } = "";

    public string WebServiceAddress { get; set; } = "";
    public string WebGameId { get; set; } = "";
    public string WebConfigId { get; set; } = "";
    public double WebTimeoutSeconds { get; set; }
    public int WebMaxReplyBytes { get; set; }

    public string BackendFile { get; set; } = "";
    public string BackendTitleId { get; set; } = "";
    public int CloudScriptRevision { get; set; }

    public string RewardedAdUnit { get; set; } = "";
    public string InterstitialAdUnit { get; set; } = "";
    public string BannerAdUnit { get; set; } = "";

    public string StorePageUrl { get; set; } = "";
    public string AndroidStoreUrl { get; set; } = "";
    public string IosStoreUrl { get; set; } = "";
    public string DeveloperPageUrl { get; set; } = "";
    public string SiblingGameUrl { get; set; } = "";
    public string TermsUrl { get; set; } = "";
    public string PrivacyPolicyUrl { get; set; } = "";
    public string SupportEmail { get; set; } = "";
    public string PlayLogEmail { get; set; } = "";

    /// <summary>The defaults, under whatever the player's own copy in the data folder says.</summary>
    /// <exception cref="StartupException">A file is unusable. Ignoring it could mean playing on the wrong save.</exception>
    public static GameSettings Load(string defaults, string dataFolder)
    {
        var entries = new JsonObject();
        if (Apply(() => defaults, entries, out _) is { } shippedFault)
            throw StartupException.FilesDamaged($"assets/{FileName}: {shippedFault}");
        string own = Path.Combine(dataFolder, FileName);
        GameSettings? settings = null;
        if (File.Exists(own) && Apply(() => ReadText(own), entries, out settings) is { } fault)
            throw StartupException.SettingsUnusable(own, fault);
        return settings ?? entries.Deserialize(GameJson.Default.GameSettings)!;
    }

    // A pipe or a device in the file's place would hold up the start for ever.
    static string ReadText(string file) =>
        new StreamReader(new MemoryStream(SafeFiles.ReadRegular(file, MaxKilobytes << 10))).ReadToEnd();

    /// <summary>Lays a file's entries over those before it, under the settings' own names.</summary>
    /// <param name="settings">What all the entries so far make, when they are usable.</param>
    /// <returns>What makes the file unusable, if anything.</returns>
    static Sentence? Apply(Func<string> read, JsonObject entries, out GameSettings? settings)
    {
        settings = null;
        byte[] text;
        List<(string Name, JsonNode? Value, int Line)> found;
        try
        {
            text = Encoding.UTF8.GetBytes(read());
            found = Entries(text);
        }
        catch (JsonException error)
        {
            return error.LineNumber is { } line
                ? new("Startup/settings_not_json_at", "it is not written as JSON settings are; look at line {0}, position {1}.",
                    line + 1, (error.BytePositionInLine ?? 0) + 1)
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
        foreach (var (name, value, line) in found)
        {
            if (!Names.ContainsKey(name))
                return new("Startup/settings_unknown", "\"{0}\" at line {1} is not one of the settings.", name, line);
            if (value == null)
                return new("Startup/settings_empty", "\"{0}\" at line {1} needs a value.", name, line);
        }
        foreach (var (name, value, line) in found)
        {
            Names.TryGetValue(name, out var own);
            try
            {
                new JsonObject { [own!] = value!.DeepClone() }.Deserialize(GameJson.Default.GameSettings);
            }
            catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
            {
                // A whole number too large for any setting is of the right kind, only far too large.
                if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && IsHuge(number.ToJsonString()))
                    return new("Startup/settings_number", "\"{0}\" at line {1} holds {2}, a number far beyond any that it can take.",
                        name, line, number.ToJsonString());
                return new("Startup/settings_wrong_kind", "\"{0}\" at line {1} does not hold the right kind of value.", name, line);
            }
            entries[own!] = value!.DeepClone();
        }
        settings = entries.Deserialize(GameJson.Default.GameSettings)!;
        return settings.FindFault();
    }

    /// <summary>The members of the file's one record, with the line each begins on.</summary>
    /// <exception cref="JsonException">The text is no JSON record.</exception>
    static List<(string Name, JsonNode? Value, int Line)> Entries(byte[] text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The settings are no record.", null, null, null);
        var entries = new List<(string, JsonNode?, int)>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int line = 1 + text.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
            string name = reader.GetString()!;
            reader.Read();
            entries.Add((name, JsonNode.Parse(ref reader), line));
        }
        // Whatever follows the record must be nothing but space and comments.
        while (reader.Read()) { }
        return entries;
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
