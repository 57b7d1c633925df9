using Sunvarrow.App;

namespace Sunvarrow.Tests.Engine.Audio;

public class PackedSoundTests
{
    const int BlockFrames = PackedSound.BlockFrames;

    [Theory]
    [InlineData("Puzzle_Block_Swap")]
    [InlineData("UI_Coin_Acquire_End")]
    [InlineData("Puzzle_Boom_Make2")]
    [InlineData("Forest_Woodpecker")]
    [InlineData("Ambient_Shore")]
    public void A_real_effect_unpacks_to_every_sample_it_was_stored_as_in_under_half_the_room(string name)
    {
        using var synthesiser = new Synthesiser();
        var stored = synthesiser.Stored(SoundLibrary.Of(GameApp.Assets).Sounds[name], out var peak).ToArray();
        var packed = new SoundPacker().Pack(stored);

        Assert.Equal(stored, new Recording(packed, peak).Unpack());
        Assert.True(packed.Frames > BlockFrames, $"{name} has {packed.Frames} frames");
        Assert.InRange(packed.Bytes, 1, stored.Length * sizeof(short) / 2);
    }

    public static TheoryData<string, short[]> Edges => new()
    {
        { "one frame", [-3, 7] },
        { "silence", new short[BlockFrames * 3 * 2] },
        { "a block and a frame", Wave(BlockFrames + 1, frame => (short)(frame * 37 % 2000 - 1000)) },
        { "a block to the frame", Wave(BlockFrames, frame => (short)(8000 * MathF.Sin(frame * 0.05f))) },
        { "full scale, and sides apart", Wave(BlockFrames * 2, frame => frame % 3 == 0 ? short.MaxValue : short.MinValue, opposite: true) },
        { "a step from top to bottom", Wave(BlockFrames + 500, frame => frame < 700 ? short.MaxValue : short.MinValue) },
        { "noise over the whole range", Noise(BlockFrames * 2 + 300) },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Samples_that_predict_badly_or_stop_at_a_block_edge_still_unpack_whole(string what, short[] stereo)
    {
        var recording = new Recording(new SoundPacker().Pack(stereo), 1);

        Assert.Equal(stereo.Length / 2, recording.Frames);
        Assert.True(stereo.AsSpan().SequenceEqual(recording.Unpack()), what);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.87)]
    [InlineData(1.41)]
    public void A_voice_reads_across_block_edges_as_it_would_from_the_whole_recording(double speed)
    {
        var stereo = Wave(BlockFrames * 3 + 100, frame => (short)(9000 * MathF.Sin(frame * 0.3f) + frame % 7 * 300), opposite: true);
        var take = new Take(new Recipe { Name = "Test", Origin = "test", Level = 0, Room = 0 })
        {
            Recording = new Recording(new SoundPacker().Pack(stereo), 1),
        };
        var voice = new Voice();
        voice.Start(take, 1, speed, fadeSeconds: 0);
        var heard = new float[(int)(stereo.Length / speed) + 64];
        // In pieces that do not line up with its blocks, as the device asks.
        for (var start = 0; start < heard.Length; start += 2 * 300)
            voice.AddTo(heard.AsSpan(start, Math.Min(600, heard.Length - start)), new Fader(1));

        var expected = new float[heard.Length];
        for (var frame = 0; frame * speed < stereo.Length / 2; frame++)
            for (var channel = 0; channel < 2; channel++)
                expected[frame * 2 + channel] = Cubic(stereo, frame * speed, channel) / Recording.FullScale;
        Assert.Null(voice.Take);
        Assert.Equal(expected, heard, (a, b) => MathF.Abs(a - b) < 1e-6f);
    }

    // The curve through the two frames either side, with silence beyond the ends.
    static float Cubic(short[] stereo, double position, int channel)
    {
        var frame = (int)position;
        var t = (float)(position - frame);
        float At(int at) => at >= 0 && at < stereo.Length / 2 ? stereo[at * 2 + channel] : 0;
        float a = At(frame - 1), b = At(frame), c = At(frame + 1), d = At(frame + 2);
        return b + t * (c - a) / 2 + t * t * (2 * a - 5 * b + 4 * c - d) / 2 + t * t * t * (3 * (b - c) + d - a) / 2;
    }

    static short[] Wave(int frames, Func<int, short> left, bool opposite = false) =>
        [.. Enumerable.Range(0, frames).SelectMany(frame => new[] { left(frame), opposite ? (short)~left(frame) : left(frame) })];

    static short[] Noise(int frames)
    {
        var random = new Random(7);
        return [.. Enumerable.Range(0, frames * 2).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1))];
    }
}
