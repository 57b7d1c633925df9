namespace Sunvarrow.Tests.Engine.Audio;

public class TuneStreamTests
{
    // Its notes and its hall ring on for more than two of its short rounds, and its shaker draws noise.
    static readonly Score Shaken = ScoreReader.Read("sound/shaken.tune", """
        tune Shaken tempo=240 level=-20 room=0.4
        part low    pad
        part shaker shaker from=G8
        section only
          chords C
          low    C3
          shaker x x x
        form only
        """);

    [Fact]
    public void Every_round_of_a_tune_comes_out_the_same_whatever_the_blocks_it_is_read_in()
    {
        var tune = new Tune(Shaken);
        var stream = new TuneStream();
        stream.Start(tune);
        var rounds = new short[tune.LoopFrames * 2 * 3];
        int[] frames = [1, 37, 512, 3, 2000];
        for (int read = 0, block = 0; read < rounds.Length; read += frames[block++ % frames.Length] * 2)
            stream.Read(rounds.AsSpan(read, Math.Min(frames[block % frames.Length] * 2, rounds.Length - read)));
        using var synthesiser = new Synthesiser();
        var recorded = synthesiser.Record(Shaken).Unpack();

        Assert.True(tune.Overhangs.Length >= 2);
        Assert.Contains(recorded, sample => Math.Abs(sample) > 1000);
        Assert.All(rounds.Chunk(recorded.Length), round => Assert.Equal(recorded, round));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(302)]
    [InlineData(-17)]
    [InlineData(int.MinValue)]
    public void The_noise_draws_what_a_seeded_random_draws_and_a_copy_draws_on_alike(int seed)
    {
        var random = new Random(seed);
        var seeded = new SeededRandom(seed);
        Assert.Equal(Draws(() => random.NextSingle()), Draws(() => seeded.NextSingle()));

        var copy = seeded;
        Assert.Equal(Draws(() => seeded.NextSingle()), Draws(() => copy.NextSingle()));
    }

    static float[] Draws(Func<float> draw) => [.. Enumerable.Range(0, 100_000).Select(_ => draw())];
}
