/*
 * Turns entries of a staff into notes for one part. The constructor reads the instrument, gain,
 * pan, strum and lowest key from the part's line; Play then splits an entry's symbol at '+', has
 * KeysOf find the keys of each piece and makes one note per key. The random state carries over
 * between calls, so the order of calls affects the gains.
 */
namespace Sunvarrow.Engine.Audio;

/// <summary>One part of a score: an instrument and the way it is played.</summary>
sealed class Player(SourceLine line)
{
    /// <summary>A held note stops a little short of the next, as a player would breathe.</summary>
    const float Breath = 0.04f;

    const float LongestRelease = 1, OffbeatGain = 0.8f, Unevenness = 0.16f;

    readonly Instrument _instrument = line.Instrument(2);
    readonly float _gain = line.Gain(), _pan = line.Pan();
    readonly float _strum = line.Option("strum", 0, 0, 0.2f);
    readonly int _floor = Pitch.ParseKey(line.Option("from") ?? "C4") ?? throw line.Error("from must be a note such as C4");
    /// <summary>
    /// Seeded from the letters of the part's name, so a tune gets the same unevenness on each
    /// reading.
    /// </summary>
    readonly Random _touch = new(line.Words[1].Sum(letter => letter));

    public IEnumerable<Note> Play(Staff.Entry entry, Chord chord, double start, double seconds, bool onBeat)
    {
        // An entry of 0.5 seconds is held for 0.46; a very short one still gets 0.01.
        var held = MathF.Round(MathF.Max(0.01f, (float)seconds - Breath), 2);
        var length = held + MathF.Min(_instrument.Release, LongestRelease);
        var gain = _gain * (onBeat ? 1 : OffbeatGain) * (1 - Unevenness * _touch.NextSingle());
        // The count n runs on across the pieces of the symbol, so a strum spreads over all the
        // keys together.
        return entry.Symbol.Split('+').SelectMany(symbol => KeysOf(symbol, chord, entry.Line)).Select((key, n) =>
            new Note(start + n * _strum, new Tone(_instrument, new Glide(Pitch.Hertz(key)), length), gain, _pan));
    }

    int[] KeysOf(string symbol, Chord chord, SourceLine source) =>
        symbol == "x" ? [_floor]
        : Pitch.ParseKey(symbol) is { } key ? [key]
        : chord.Pick(symbol, _floor) ?? throw source.Error($"\"{symbol}\" is neither a note nor a part of the chord");
}
