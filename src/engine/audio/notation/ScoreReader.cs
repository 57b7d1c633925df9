/*
 * Reads a tune line by line and writes its notes into one score. Parts become players and sections
 * collect staves; nothing sounds until a form line names sections, and each is then played at
 * once. Parts and sections must therefore stand above the form that uses them. Play takes a
 * section's length from its chords, has each player turn its staff into notes, and moves
 * _barsPlayed on so that the next section follows.
 */
namespace Sunvarrow.Engine.Audio;

/// <summary>Reads a ".tune" file: its heading, parts, sections and form. See assets/sound/README.md.</summary>
sealed class ScoreReader
{
    const string Chords = "chords";

    readonly Score _score;
    readonly Dictionary<string, Player> _players = [];
    readonly Dictionary<string, Section> _sections = [];
    readonly float _secondsPerBeat, _swing;
    readonly int _beatsPerBar;
    Section? _section;
    /// <summary>
    /// The bars of the sections already played, from which SecondsAt counts. Play advances it only
    /// when it is done with a section.
    /// </summary>
    int _barsPlayed;

    /// <summary>A section plays its own staves, and for the other parts those of the section it is like.</summary>
    sealed record Section(SourceLine Heading, Section? Like)
    {
        public Dictionary<string, Staff> Own { get; } = [];

        /// <summary>
        /// The search ends because a section can only be like one above it. Null means that the
        /// part is silent here.
        /// </summary>
        public Staff? StaffOf(string part) => Own.GetValueOrDefault(part) ?? Like?.StaffOf(part);
    }

    ScoreReader(SourceLine heading)
    {
        _score = new Score
        {
            Name = string.Join(' ', heading.Words[1..]),
            Origin = heading.Origin,
            Level = heading.Option("level", -26, -60, 0),
            Room = heading.Option("room", 0.2f, 0, 1),
        };
        _secondsPerBeat = 60 / heading.Option("tempo", 100, 30, 300);
        _beatsPerBar = (int)heading.Option("beats", 4, 1, 12);
        _swing = heading.Option("swing", 0, 0, 0.4f);
        heading.RejectUnreadOptions();
    }

    public static Score Read(string file, string text)
    {
        if (SourceLine.Of(file, text).ToArray() is not [{ Words: ["tune", _, ..] } heading, .. var lines])
            throw new AssetException(file, 1, "expected \"tune\" and a name");
        var reader = new ScoreReader(heading);
        foreach (var line in lines)
        {
            reader.ReadLine(line);
            line.RejectUnreadOptions();
        }
        return reader._score.Notes.Count > 0 ? reader._score : throw heading.Error("the tune has no form that plays a note");
    }

    void ReadLine(SourceLine line)
    {
        switch (line.Words)
        {
            case ["part", var name, _]:
                if (!_players.TryAdd(name, new Player(line)))
                    throw line.Error($"there already is a part \"{name}\"");
                break;
            case ["section", var name]:
                // The section it is like is looked up before this one is added, so a section
                // cannot be like itself.
                _section = new Section(line, line.Option("like") is { } like ? SectionNamed(like, line) : null);
                if (!_sections.TryAdd(name, _section))
                    throw line.Error($"there already is a section \"{name}\"");
                break;
            // A name may be repeated, and a second form line carries on where the first stopped.
            case ["form", .. var names]:
                foreach (var name in names)
                    Play(SectionNamed(name, line));
                break;
            case [var part, ..] when _section != null && (part == Chords || _players.ContainsKey(part)):
                // An existing staff is kept, so a further line for the same part adds bars to its
                // end.
                _section.Own.TryAdd(part, new Staff());
                _section.Own[part].Append(line);
                break;
            default:
                throw line.Error($"expected a part, a section, a staff of a known part or the form, not \"{line.Words[0]}\"");
        }
    }

    Section SectionNamed(string name, SourceLine line) =>
        _sections.GetValueOrDefault(name) ?? throw line.Error($"there is no section \"{name}\" above");

    void Play(Section section)
    {
        // The chords set the length: a part of two bars plays four times in a section of eight,
        // and one whose bars do not divide evenly is an error.
        var harmony = section.StaffOf(Chords) ?? throw section.Heading.Error("the section has no chords");
        var chords = harmony.Fill(harmony.BarCount).ConvertAll(entry =>
            (entry.Start, Chord: Chord.Parse(entry.Symbol) ?? throw entry.Line.Error($"\"{entry.Symbol}\" is not a chord")));

        foreach (var (part, player) in _players)
            foreach (var entry in section.StaffOf(part)?.Fill(harmony.BarCount).Where(each => each.Symbol != Staff.Rest) ?? [])
            {
                // There is always a chord to find: the first bar of chords can open neither with a
                // hold nor with a rest, so the first chord starts at 0.
                var chord = chords.FindLast(change => change.Start <= entry.Start).Chord;
                var start = SecondsAt(entry.Start);
                // In bars of four beats, 1.25 is beat 5 and 1.125 is 4.5, off the beat. Rounding
                // absorbs the errors of fractions such as thirds.
                var onBeat = double.IsInteger(Math.Round(entry.Start * _beatsPerBar, 3));
                _score.Notes.AddRange(player.Play(entry, chord, start, SecondsAt(entry.Start + entry.Length) - start, onBeat));
            }
        // This must come before _barsPlayed moves on, as SecondsAt adds the two. The last section
        // played leaves the length of the whole tune.
        _score.Seconds = (float)SecondsAt(harmony.BarCount);
        _barsPlayed += harmony.BarCount;
    }

    /// <summary>Swing stretches the first half of each beat at the cost of the second.</summary>
    double SecondsAt(double barsIntoSection)
    {
        var beats = (_barsPlayed + barsIntoSection) * _beatsPerBar;
        var fraction = beats % 1;
        // Whole beats stay in place and the middle of a beat moves most. At tempo 100 with swing
        // 0.2, beat 2.5 becomes 2.6 and falls at 1.56 seconds instead of 1.5. The swing stays
        // below 1, so times never run backwards.
        return (beats + _swing * Math.Min(fraction, 1 - fraction)) * _secondsPerBeat;
    }
}
