using System.Globalization;
using System.Text;

namespace Sunvarrow.Foundation;

/// <summary>
/// How the game writes a number, one way for each kind of number, in the player's language, so that the same sum reads
/// the same on every panel.
/// </summary>
public static class NumberText
{
    /// <summary>Gold, gems or a price, in groups of three digits: "12,000" in English, "12.000" in Spanish.</summary>
    public static string Money(long amount)
    {
        var digits = Math.Abs(amount).ToString(CultureInfo.InvariantCulture);
        var separator = Localization.Get("Common/digit_group");
        var text = new StringBuilder(amount < 0 ? "-" : "");
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
                text.Append(separator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    /// <summary>Money won, shown with its sign: "+1,200".</summary>
    public static string MoneyWon(long amount) => "+" + Money(amount);

    /// <summary>How many of an item stand beside its picture: "x3".</summary>
    public static string Count(int count) => $"x{count}";

    /// <summary>
    /// A length of time in its largest unit, then the next one when that is not 0, each number followed by the
    /// language's unit: "2d", "1h30m", "45s". A time below a second reads "0s".
    /// </summary>
    public static string Duration(TimeSpan time) => time switch
    {
        { Days: > 0 } => Units(time.Days, "Common/days", time.Hours, "Common/hours"),
        { Hours: > 0 } => Units(time.Hours, "Common/hours", time.Minutes, "Common/minutes"),
        { Minutes: > 0 } => Units(time.Minutes, "Common/minutes", time.Seconds, "Common/seconds"),
        _ => Unit(Math.Max(time.Seconds, 0), "Common/seconds"),
    };

    /// <summary>A number of minutes, as <see cref="Duration"/> writes it.</summary>
    public static string Minutes(int minutes) => Duration(TimeSpan.FromMinutes(Math.Max(minutes, 0)));

    static string Units(int whole, string wholeUnit, int rest, string restUnit) =>
        rest > 0 ? Unit(whole, wholeUnit) + Unit(rest, restUnit) : Unit(whole, wholeUnit);

    static string Unit(int amount, string term) => $"{amount}{Localization.Get(term)}";
}
