using System.Runtime.InteropServices;

namespace Sunvarrow.Ui;

/// <summary>A mail to our support desk, with what it needs to know about the player's machine.</summary>
public static class SupportMail
{
    public const string Rule = "--------------\n";

    public static string DeviceLines =>
        $"Device Mode: {RuntimeInformation.OSArchitecture} computer\n"
        + $"Device OS: {RuntimeInformation.OSDescription}\n"
        + $"Game Version: {Host.Version}\n"
        + $"Player Id: {CoreManager.Instance.PlayFabId}\n";

    public static void Open() => CoreManager.Instance.OpenMail(
        Service<GameSettings>().SupportEmail,
        Localization.Get("Lobby/option_mailto_title"),
        Localization.Get("Lobby/option_mailto_desc") + "\n" + "\n\n\n\n" + "\n" + Rule + DeviceLines + Rule);
}
