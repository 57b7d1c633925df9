namespace Sunvarrow.Engine.Audio;

/// <summary>An arrangement's notes in the order they begin, with what each needs to be played from wherever it falls.</summary>
sealed class Schedule
{
    /// <summary>
    /// A note as it is placed. Notes are summed in the order of their <c>Rank</c>, by tone and then as written, and each
    /// noisy tone draws from its own place in <see cref="NoiseStarts"/>, so the sum comes out the same however the notes
    /// are played in time.
    /// </summary>
    public readonly record struct Entry(int Start, int Rank, Tone Tone, float Left, float Right, float Gain, int Noise)
    {
        public int End => Start + ToneVoice.LengthOf(Tone);
    }

    public Schedule(Arrangement arrangement, double leastSeconds, float reverbSeconds)
    {
        var random = new SeededRandom(arrangement.Notes.Count);
        var entries = new List<Entry>(arrangement.Notes.Count);
        var noiseStarts = new List<SeededRandom>();
        foreach (var notes in arrangement.Notes.GroupBy(note => note.Tone))
        {
            var noise = -1;
            if (ToneVoice.DrawsOf(notes.Key) is var draws and > 0)
            {
                noise = noiseStarts.Count;
                noiseStarts.Add(random);
                random.Skip(draws);
            }
            foreach (var note in notes)
            {
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                entries.Add(new Entry(FramesIn(note.Start), entries.Count, note.Tone, left, right, note.Gain, noise));
            }
        }
        NoiseStarts = [.. noiseStarts];
        Entries = [.. entries.OrderBy(entry => entry.Start).ThenBy(entry => entry.Rank)];
        var seconds = Math.Max(leastSeconds, arrangement.Notes.Max(note => note.Start + note.Tone.Seconds));
        Frames = FramesIn(seconds + reverbSeconds);
        (Room, ReverbSeconds) = (arrangement.Room, reverbSeconds);
        MostAtOnce = MostSoundingAtOnce(Entries);
    }

    public Entry[] Entries { get; }

    /// <summary>Where each noisy tone's draws begin; an entry's <c>Noise</c> is its place here, or -1.</summary>
    public SeededRandom[] NoiseStarts { get; }

    /// <summary>The length of one play from silence, the hall's tail included.</summary>
    public int Frames { get; }

    public float Room { get; }
    public float ReverbSeconds { get; }

    /// <summary>The most notes that sound at one moment.</summary>
    public int MostAtOnce { get; }

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SoundDesk.SampleRate);

    static int MostSoundingAtOnce(Entry[] entries)
    {
        var ends = new PriorityQueue<int, int>();
        var most = 0;
        foreach (var entry in entries)
        {
            while (ends.TryPeek(out var end, out _) && end <= entry.Start)
                ends.Dequeue();
            ends.Enqueue(entry.End, entry.End);
            most = Math.Max(most, ends.Count);
        }
        return most;
    }
}
