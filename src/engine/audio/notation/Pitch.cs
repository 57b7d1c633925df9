namespace Sunvarrow.Engine.Audio;

/// <summary>Note names and frequencies. Keys count semitones: 60 is middle C, "C4".</summary>
static class Pitch
{
    public const int Octave = 12;

    const string Letters = "C D EF G A B", Scale = "x.x.xx.x.x.x";
    const int A4 = 69;

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    public static float Hertz(int key) => 440 * Ratio(key - A4);

    /// <summary>The key, with a fraction, that sounds at this frequency.</summary>
    public static float KeyOf(float hertz) => A4 + Octave * MathF.Log2(hertz / 440);

    /// <summary>Whether a key is one of the white notes, the scale of C major that every sound and tune keeps to.</summary>
    public static bool InKey(int key) => Scale[(key % Octave + Octave) % Octave] == 'x';

    /// <summary>Whether a frequency is within a tenth of a semitone of a note of C major.</summary>
    public static bool InKey(float hertz) => MathF.Abs(KeyOf(hertz) - MathF.Round(KeyOf(hertz))) <= 0.1f
        && InKey((int)MathF.Round(KeyOf(hertz)));

    /// <summary>The note of C major nearest to a key with a fraction; a tie goes up.</summary>
    public static int NearestInKey(float key)
    {
        var below = (int)MathF.Floor(key);
        while (!InKey(below))
            below--;
        var above = below + 1;
        while (!InKey(above))
            above++;
        return key - below < above - key ? below : above;
    }

    /// <summary>The lowest key at or above <paramref name="floor"/> that is the same note as the given one.</summary>
    public static int Above(int floor, int key) => floor + ((key - floor) % Octave + Octave) % Octave;

    /// <summary>Reads "F#4" or "Bb2".</summary>
    public static int? ParseKey(string text) =>
        SplitLetter(text) is (var semitone, [>= '0' and <= '8' and var octave]) ? semitone + (octave - '0' + 1) * Octave : null;

    /// <summary>Splits "F#m7" into the semitones above C and the rest.</summary>
    public static (int Semitone, string Suffix)? SplitLetter(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(text[0]) + 1, text[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(text[0]) - 1, text[2..]),
        [>= 'A' and <= 'G', ..] => (Letters.IndexOf(text[0]), text[1..]),
        _ => null,
    };
}
