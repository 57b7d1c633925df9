/*
 * Splits text into lines of words and options, and checks what the readers take from them. Of
 * skips blank lines and comments and gives each line its origin, which Error puts into every
 * exception. Readers take words by position and options by name; reading an option removes it, so
 * RejectUnreadOptions, called last, finds those that nobody asked for.
 */
using System.Globalization;

namespace Sunvarrow.Engine.Audio;

/// <summary>The words of one line of a recipe or score. Options are written "name=value", anywhere in the line.</summary>
sealed class SourceLine
{
    readonly Dictionary<string, string> _unreadOptions = [];

    SourceLine(string origin, string[] words)
    {
        // Set first, because Error needs it below.
        Origin = origin;
        Words = [.. words.Where(word => !word.Contains('='))];
        if (Words.Length == 0)
            throw Error("options need something to belong to");
        // Only the first '=' separates, so a value may contain another.
        foreach (var option in words.Where(word => word.Contains('=')).Select(word => word.Split('=', 2)))
            if (!_unreadOptions.TryAdd(option[0], option[1]))
                throw Error($"\"{option[0]}\" is given twice");
    }

    public string Origin { get; }
    public string[] Words { get; }

    /// <summary>The lines that say something. A word that starts with '#' starts a comment.</summary>
    public static IEnumerable<SourceLine> Of(string file, string text) =>
        from line in text.Split('\n').Index()
        let words = line.Item.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)
            .TakeWhile(word => word[0] != '#').ToArray()
        where words.Length > 0
        select new SourceLine($"{file}:{line.Index + 1}", words);

    public AssetException Error(string reason) => new(Origin, reason);

    public string Word(int index, string what) => index < Words.Length ? Words[index] : throw Error($"{what} is missing");

    public Instrument Instrument(int index) => Instruments.ByName.GetValueOrDefault(Word(index, "the instrument"))
        ?? throw Error($"\"{Words[index]}\" is not one of the instruments: {string.Join(", ", Instruments.ByName.Keys.Order())}");

    /// <summary>
    /// The invariant culture makes the decimal sign a point on every machine. NaN fails both
    /// comparisons and is rejected like a number out of range.
    /// </summary>
    public float Number(string text, string what, float least, float most) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw Error($"{what} must be a number from {least} to {most}, not \"{text}\"");

    /// <summary>
    /// An option can be read only once: a second call returns null, as if it had not been given.
    /// </summary>
    public string? Option(string name) => _unreadOptions.Remove(name, out var text) ? text : null;

    /// <summary>
    /// The fallback is not checked against the range, so it can lie outside as a mark for "not
    /// given", as the 0 for "formant" does.
    /// </summary>
    public float Option(string name, float fallback, float least, float most) =>
        Option(name) is { } text ? Number(text, name, least, most) : fallback;

    public float Gain() => Decibels.ToGain(Option("gain", 0, -60, 20));

    public float Pan() => Option("pan", 0, -1, 1);

    /// <summary>Called when the line has been read, so that a misspelt option is not silently ignored.</summary>
    public void RejectUnreadOptions()
    {
        if (_unreadOptions.Count > 0)
            throw Error($"\"{_unreadOptions.Keys.First()}\" is not an option here");
    }
}
