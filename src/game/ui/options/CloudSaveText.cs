/*
 * Turns the description stored with a saved game, numbers parted by hyphens, into a translated
 * line with date, level and gold.
 */
using System.Globalization;
using Sunvarrow.Services.Cloud;

namespace Sunvarrow.Ui;

/// <summary>The line about the last cloud save, which both option screens show.</summary>
public static class CloudSaveText
{
    public static string Describe() => Describe(CoreManager.Instance.CloudSaveData);

    public static string Describe(SavedGame? saved)
    {
        if (string.IsNullOrEmpty(saved?.Description))
            return Localization.Get("Lobby/option_last_save_no_data");
        // "12-3400" gives level 12 and gold 3400. A missing or unreadable piece counts as 0, so
        // "12" alone gives level 12 and gold 0.
        var pieces = saved.Description.Split('-');
        return Localization.Get("Lobby/option_last_save")
            .Replace("{DATE}", saved.ModificationDate.ToString(CoreManager.CloudDateFormat, CultureInfo.InvariantCulture))
            .Replace("{LEVEL}", Number(0))
            .Replace("{GOLD}", NumberText.Money(Whole(1)));

        string Number(int place) => Whole(place).ToString(CultureInfo.InvariantCulture);
        int Whole(int place) => int.TryParse(pieces.ElementAtOrDefault(place), out var number) ? number : 0;
    }
}
