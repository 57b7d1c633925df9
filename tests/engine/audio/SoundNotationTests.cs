namespace Sunvarrow.Tests.Engine;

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
        var left = recording.Samples.Where((_, i) => i % 2 == 0).ToArray();

        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 439, 441);
        Assert.InRange(Decibels.FromGain(recording.Peak / MathF.Sqrt(2)), -20.5f, -19.5f);
    }

    static SoundLibrary Read(string file, string text) =>
        SoundLibrary.Of(AssetStore.Empty.With(($"sound/{file}", text.Replace(" / ", "\n"))));
}
