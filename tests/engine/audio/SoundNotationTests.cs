using Sunvarrow.App;

namespace Sunvarrow.Tests.Engine.Audio;

public class SoundNotationTests
{
    [Theory]
    [InlineData("a.sounds", "0 bell C5", 1, "expected \"sound\"")]
    [InlineData("a.sounds", "sound A / 0 tuba C5", 2, "tuba")]
    [InlineData("a.sounds", "sound A / # soft / 0 bell H5", 3, "H5")]
    [InlineData("a.sounds", "sound A / 0 bell C5 gian=3", 2, "gian")]
    [InlineData("a.sounds", "sound A / 0 bell C5 for=-1", 2, "for must be")]
    [InlineData("a.sounds", "sound A / sound B / 0 bell C5", 1, "no layers")]
    [InlineData("a.sounds", "sound A / 0 bell C5 / sound a / 0 bell C5", 3, "already defined")]
    [InlineData("a.sounds", "sound A / 0 bell C5 / 1 pick B", 1, "\"B\", which is no sound")]
    [InlineData("a.sounds", "sound A / 0 bell C5 / 1 pick B / sound B / 0 bell C5 / 1 pick -", 1, "picks sounds of its own")]
    [InlineData("a.sounds", "sound A / 0 bell C5 / 1 pick", 3, "name the sounds")]
    [InlineData("a.tune", "tune T / part p bell / section s / chords C|Cx / p 1 / form s", 4, "Cx")]
    [InlineData("a.tune", "tune T / part p bell / section s / chords C|F|G / p 1|5 / form s", 5, "do not fit")]
    [InlineData("a.tune", "tune T / part p bell / section s / chords C / p 4 / form s", 5, "\"4\"")]
    [InlineData("a.tune", "tune T / part p bell / section s / chords C / q 1", 5, "\"q\"")]
    [InlineData("a.tune", "tune T / form s", 2, "no section")]
    public void A_mistake_is_reported_with_its_file_and_line(string file, string text, int line, string reason)
    {
        var error = Assert.Throws<AssetException>(() => Read(file, text));
        Assert.StartsWith($"sound/{file}:{line}: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void An_accompaniment_follows_the_chords_through_the_form()
    {
        var score = Read("a.tune", """
            tune T tempo=60 beats=2
            part low bass from=E2
            section first
              chords Am | C/E
              low    0 - . 3
            section second like=first
              chords F#m
            form first second
            """).Playlists["T"];

        (double, string)[] expected = [(0, "A2"), (1.5, "C3"), (2, "E2"), (3.5, "E3"), (4, "F#2"), (5.5, "A2")];
        Assert.Equal(6, score.Seconds);
        Assert.Equal(
            expected.Select(note => (note.Item1, Pitch.Hertz(Pitch.ParseKey(note.Item2)!.Value))),
            score.Notes.Select(note => (note.Start, note.Tone.Pitch.From)));
    }

    [Fact]
    public void A_note_is_recorded_in_tune_and_at_its_level()
    {
        var recipe = Read("a.sounds", "sound A level=-20 room=0 / 0 sine A4 for=1 release=0.005").Sounds["A"];
        using var synthesiser = new Synthesiser();
        var recording = synthesiser.Record(recipe);
        var left = recording.Unpack().Where((_, i) => i % 2 == 0).ToArray();

        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 439, 441);
        Assert.InRange(Decibels.FromGain(recording.Peak / MathF.Sqrt(2)), -20.5f, -19.5f);
    }

    [Theory]
    [InlineData("0 marimba G4", 2, new[] { -2, 0, 2 })]
    [InlineData("0 marimba G4", 1.5f, new[] { 0 })]
    [InlineData("0 marimba E5 G5 C6 every=0.04", 5, new[] { -5, 0, 5 })]
    [InlineData("0 glass C7", 2, new[] { -1, 0, 2 })]
    [InlineData("0 sine G4>D5 / 0 drum 170", 2, new[] { -2, 0, 2 })]
    [InlineData("0 sine 380>1100 / 0 drum 170", 2, null)]
    public void Each_play_of_a_sound_keeps_its_notes_in_the_key(string layers, float vary, int[]? shifts)
    {
        var recipe = Read("a.sounds", $"sound A vary={vary} / {layers}").Sounds["A"];
        Assert.Equal(shifts, recipe.PitchShifts);
    }

    [Fact]
    public void A_tuned_shower_lands_on_the_notes_of_the_key()
    {
        var notes = Read("a.sounds", "sound A / 0 glass 2500 times=30 every=0.01 scatter=7").Sounds["A"].Notes;
        Assert.All(notes, note => Assert.True(Pitch.InKey(note.Tone.Pitch.From), $"{note.Tone.Pitch.From} Hz"));
        Assert.True(notes.Select(note => note.Tone.Pitch.From).Distinct().Count() > 4);
    }

    [Fact]
    public void Every_note_of_the_game_s_sounds_is_in_C_major()
    {
        var offKey = SoundLibrary.Of(GameApp.Assets).Sounds.Values
            .SelectMany(recipe => recipe.Notes
                .Where(note => note.Tone.Instrument.Tuned && note.Tone.Pitch.From == note.Tone.Pitch.To)
                .Where(note => !Pitch.InKey(note.Tone.Pitch.From))
                .Select(note => $"{recipe.Name} {note.Tone.Pitch.From:F0} Hz"))
            .Distinct();
        Assert.Empty(offKey);
    }

    static SoundLibrary Read(string file, string text) =>
        SoundLibrary.Of(AssetStore.Empty.With(($"sound/{file}", text.Replace(" / ", "\n"))));
}
