namespace Sunvarrow.Foundation;

public static partial class GameUtility
{
    static readonly string[] _kEeaCountries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "EL", "HU", "IE", "IT",
        "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "NO", "IS", "LI",
    ];

    /// <summary>Languages of the area whose codes are not their countries' codes, so the list above would miss them.</summary>
    static readonly string[] EeaLanguagesOfOtherCodes = ["DA", "CS", "ET", "SV", "SL"];

    static readonly string[] KnownLanguages =
    [
        "AF", "AR", "EU", "BY", "BG", "CA", "ZH", "CS", "DA", "NL", "EN", "ET", "FO", "FI", "FR", "DE", "EL", "IW", "HU", "IS",
        "IN", "IT", "JA", "KO", "LV", "LT", "NO", "PL", "PT", "RO", "RU", "SH", "SK", "SL", "ES", "SV", "TH", "TR", "UK", "VI",
    ];

    public static int GetVersionNumber() => GetVersionNumber(Host.Version);

    /// <summary>"1.2.3" is 10203; anything but three numbers is -1.</summary>
    public static int GetVersionNumber(string version) =>
        version.Split('.') is [var a, var b, var c]
        && int.TryParse(a, out var major) && int.TryParse(b, out var minor) && int.TryParse(c, out var patch)
            ? major * 10000 + minor * 100 + patch
            : -1;

    /// <summary>The platform as the web service numbers it.</summary>
    public static int GetPlatformNumber() => OperatingSystem.IsIOS() ? 2 : OperatingSystem.IsAndroid() ? 1 : 9;

    /// <summary>The game's page in the platform's store; empty where there is no store.</summary>
    public static string GetStoreUrl() =>
        OperatingSystem.IsAndroid() ? Service<GameSettings>().AndroidStoreUrl
        : OperatingSystem.IsIOS() ? Service<GameSettings>().IosStoreUrl
        : "";

    public static bool IsInternetReachable() => Host.IsNetworkReachable;

    /// <summary>Whether the network can be reached. If not, the player is told so; nothing reconnects.</summary>
    public static bool ValidateConnection(Action? reconnect = null, string? reconnectMessage = null)
    {
        if (IsInternetReachable())
            return true;
        var message = Localization.Get("Common/network_error_common");
        UIManager.Instance.AddModalMessage(ModalDialogueType.OK, "title", message, null, null);
        return false;
    }

    public static bool ValidateConnection(string reconnectMessage) => ValidateConnection(null, reconnectMessage);

    /// <summary>
    /// Judged by the system language. Danish, Czech, Estonian, Swedish and Slovenian have codes that are no country's,
    /// and their speakers are asked for consent as well.
    /// </summary>
    public static bool IsEeaCountry() =>
        GetTwoLetterIsoCode() is var code && (_kEeaCountries.Contains(code) || EeaLanguagesOfOtherCodes.Contains(code));

    /// <summary>The system language in capitals, or "EN" for one that the game does not know.</summary>
    public static string GetTwoLetterIsoCode() => Host.SystemLanguage.ToUpperInvariant() switch
    {
        "BE" => "BY",
        "HE" => "IW",
        "ID" => "IN",
        "NB" or "NN" => "NO",
        "SR" or "HR" or "BS" => "SH",
        var code => KnownLanguages.Contains(code) ? code : "EN",
    };
}
