namespace Sunvarrow.Engine.Audio;

/// <summary>A chord symbol such as "Am7" or "C/E", from which accompaniments pick their notes.</summary>
sealed record Chord(int Root, int Bass, int[] Intervals)
{
    public static Chord? Parse(string text)
    {
        var halves = text.Split('/', 2);
        return Pitch.SplitLetter(halves[0]) is var (root, quality) && IntervalsOf(quality) is { } intervals
            && Pitch.SplitLetter(halves[^1]) is var (bass, rest) && (halves.Length == 1 || rest == "")
            ? new Chord(root, bass, intervals)
            : null;
    }

    /// <summary>The keys for "*" (the whole chord), "0" (its bass) or a degree, played from a lowest key up.</summary>
    public int[]? Pick(string symbol, int floor)
    {
        var root = Pitch.Above(floor, Root);
        return symbol switch
        {
            "*" => [.. Intervals.Select(interval => Pitch.Above(floor, Root + interval)).Order()],
            "0" => [Pitch.Above(floor, Bass)],
            "1" => [root],
            "3" => [root + Intervals[1]],
            "5" => [root + Intervals[2]],
            "8" => [root + Pitch.Octave],
            "10" => [root + Pitch.Octave + Intervals[1]],
            "12" => [root + Pitch.Octave + Intervals[2]],
            _ => null,
        };
    }

    static int[]? IntervalsOf(string quality) => quality switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "sus" => [0, 5, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        _ => null,
    };
}
