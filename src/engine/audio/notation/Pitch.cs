namespace Sunvarrow.Engine.Audio;

/// <summary>Note names and frequencies. Keys count semitones: 60 is middle C, "C4".</summary>
static class Pitch
{
    public const int Octave = 12;

    const string _kLetters = "C D EF G A B";
    const int _kA4 = 69;

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    public static float Hertz(int key) => 440 * Ratio(key - _kA4);

    /// <summary>The lowest key at or above <paramref name="floor"/> that is the same note as the given one.</summary>
    public static int Above(int floor, int key) => floor + ((key - floor) % Octave + Octave) % Octave;

    /// <summary>Reads "F#4" or "Bb2".</summary>
    public static int? ParseKey(string text) =>
        SplitLetter(text) is (var semitone, [>= '0' and <= '8' and var octave]) ? semitone + (octave - '0' + 1) * Octave : null;

    /// <summary>Splits "F#m7" into the semitones above C and the rest.</summary>
    public static (int Semitone, string Suffix)? SplitLetter(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', ..] => (_kLetters.IndexOf(text[0]) + 1, text[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (_kLetters.IndexOf(text[0]) - 1, text[2..]),
        [>= 'A' and <= 'G', ..] => (_kLetters.IndexOf(text[0]), text[1..]),
        _ => null,
    };
}
