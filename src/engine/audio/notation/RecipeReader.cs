/*
 * Turns the text of a recipe file into recipes that hold timed notes and lists of sounds to pick
 * from. Read goes through the lines in order: a heading opens a recipe, and each later line adds
 * to the latest one through ReadLayer, which takes its sound from ReadTone and its pitches from
 * ReadGlide. The pitch shifts come last, since they depend on the notes of all layers. Faults in a
 * line are thrown as errors that carry its origin.
 */
namespace Sunvarrow.Engine.Audio;

/// <summary>Reads a ".sounds" file: each "sound" line, then its layers. See assets/sound/README.md.</summary>
static class RecipeReader
{
    const float Longest = 20, Shortest = 0.001f;

    public static List<Recipe> Read(string file, string text)
    {
        var recipes = new List<Recipe>();
        foreach (var line in SourceLine.Of(file, text))
        {
            if (line.Words[0] == "sound")
                recipes.Add(ReadHeading(line));
            else
                ReadLayer(line, recipes.LastOrDefault() ?? throw line.Error("expected \"sound\" and a name"));
            // This must follow the reading, which takes out the options it knows. A "pick" line
            // reads none, so any option on it is an error.
            line.RejectUnreadOptions();
        }
        // Picks do not count here: a sound needs at least one layer that adds notes.
        if (recipes.Find(recipe => recipe.Notes.Count == 0) is { } empty)
            throw new AssetException(empty.Origin, $"\"{empty.Name}\" has no layers");
        foreach (var recipe in recipes)
            recipe.PitchShifts = ShiftsInKey(recipe);
        return recipes;
    }

    /// <summary>
    /// The shifts within the recipe's variation that take each of its notes to another note of C major. A glide counts
    /// by the stops of it that are notes of the key; a sweep between other pitches is no note.
    /// </summary>
    static int[]? ShiftsInKey(Recipe recipe)
    {
        // Via counts too: C4>E4 passes through D4, which is in the key, while the middle of C4>G4
        // falls between two keys and is left out.
        var keys = recipe.Notes.Where(note => note.Tone.Instrument.Tuned)
            .SelectMany(note => new[] { note.Tone.Pitch.From, note.Tone.Pitch.Via, note.Tone.Pitch.To })
            .Where(Pitch.InKey).Select(hertz => (int)MathF.Round(Pitch.KeyOf(hertz))).Distinct().ToList();
        // The fraction is dropped, so the default of 0.15 leaves only shift 0. With vary=4 and the
        // single note C4, the shifts are -3, -1, 0, 2 and 4. The result is null when no tuned note
        // lies in the key.
        var most = (int)recipe.PitchVariation;
        return keys.Count == 0
            ? null
            : [.. Enumerable.Range(-most, 2 * most + 1).Where(shift => shift == 0 || keys.All(key => Pitch.InKey(key + shift)))];
    }

    static bool IsSteady(Glide pitch) => pitch.From == pitch.Via && pitch.Via == pitch.To;

    static Recipe ReadHeading(SourceLine line) => new()
    {
        Name = line.Words is [_, var name] ? name : throw line.Error("expected \"sound\" and a name of one word"),
        Origin = line.Origin,
        Level = line.Option("level", -18, -60, 0),
        Room = line.Option("room", 0.12f, 0, 1),
        PitchVariation = line.Option("vary", 0.15f, 0, Pitch.Octave),
    };

    static void ReadLayer(SourceLine line, Recipe recipe)
    {
        var start = line.Number(line.Words[0], "the start time", 0, Longest);
        // A pick has names of sounds where a layer has pitches, so it must return before those
        // words are read as pitches.
        if (line.Word(1, "the instrument") == "pick")
        {
            recipe.Picks.Add((start, line.Words.Length > 2 ? line.Words[2..] : throw line.Error("name the sounds to pick from")));
            return;
        }
        var tone = ReadTone(line);
        var pitches = line.Words[2..].Select(word => ReadGlide(line, word)).ToArray();
        if (pitches.Length == 0)
            throw line.Error("the pitch is missing");

        var (gain, pan) = (line.Gain(), line.Pan());
        // "C4 E4 times=3" gives six notes, which alternate between the two pitches.
        var count = pitches.Length * (int)line.Option("times", 1, 1, 100);
        var every = line.Option("every", 0, 0, 5);
        var swell = line.Option("swell", 0, -60, 20);
        var scatter = line.Option("scatter", 0, 0, 2 * Pitch.Octave);
        // The seed is the number of notes so far, so a recipe comes out the same on each reading
        // while its layers differ from one another.
        var random = new Random(recipe.Notes.Count);
        // From -0.5 up to 0.5. It is doubled for the pitch, so scatter=12 strays up to 12
        // semitones either way.
        float Stray() => scatter == 0 ? 0 : random.NextSingle() - 0.5f;
        // A tuned shower lands on the notes of the key; less than a semitone of scatter only warms a chord.
        var onKey = tone.Instrument.Tuned && scatter >= 1;
        // Only a steady pitch is moved to a note of the key; a glide is scaled as a whole, which
        // keeps its intervals.
        Glide Scattered(Glide pitch, float semitones) => onKey && IsSteady(pitch)
            ? new Glide(Pitch.Hertz(Pitch.NearestInKey(Pitch.KeyOf(pitch.From) + semitones)))
            : pitch * Pitch.Ratio(semitones);

        // The first note keeps the exact start, and the others stray by at most 0.4 of a step, so
        // they stay in order: with every=0.1 the third falls between 0.16 and 0.24 seconds after
        // it. The swell reaches its full value at the last note: -12 over five notes gives 0, -3,
        // -6, -9 and -12 decibels. Math.Max keeps a single note from dividing zero by zero.
        for (var n = 0; n < count; n++)
            recipe.Notes.Add(new Note(
                start + every * (n == 0 ? 0 : n + Stray() * 0.8f),
                tone with { Pitch = Scattered(pitches[n % pitches.Length], 2 * scatter * Stray()) },
                gain * Decibels.ToGain(swell * n / Math.Max(1, count - 1)),
                Math.Clamp(pan + Stray(), -1, 1)));
    }

    static Tone ReadTone(SourceLine line)
    {
        var instrument = line.Instrument(1);
        var plain = new Tone(instrument, default, line.Option("for", instrument.Seconds, 0.005f, Longest));
        // A crossfade replaces the instrument's fades before the options below are read, so an
        // explicit attack or release still overrides it.
        var crossfade = line.Option("crossfade", 0, 0, Longest);
        if (crossfade > 0)
            plain = plain with { Attack = crossfade, Release = crossfade, EvenFades = true };
        return plain with
        {
            Attack = line.Option("attack", plain.Attack, Shortest, Longest),
            Release = line.Option("release", plain.Release, Shortest, Longest),
            Vibrato = line.Option("vibrato", plain.Vibrato, 0, Pitch.Octave),
            Tremolo = line.Option("tremolo", 0, 0, 1),
            Rate = line.Option("rate", plain.Rate, 0.1f, 200),
            Focus = line.Option("focus", plain.Focus, 0.3f, 50),
            Formant = line.Option("formant", 0, 50, 8000),
        };
    }

    static Glide ReadGlide(SourceLine line, string word) => word.Split('>').Select(stop => ReadHertz(line, stop)).ToArray() switch
    {
        [var steady] => new Glide(steady),
        [var from, var to] => new Glide(from, to),
        [var from, var via, var to] => new Glide(from, via, to),
        _ => throw line.Error($"\"{word}\" glides through more than three pitches"),
    };

    /// <summary>
    /// Note names are tried first; other words must be a frequency in hertz.
    /// </summary>
    static float ReadHertz(SourceLine line, string word) =>
        Pitch.ParseKey(word) is { } key ? Pitch.Hertz(key) : line.Number(word, "a pitch that is not a note name", 20, 14000);
}
