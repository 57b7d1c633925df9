namespace Sunvarrow.Tests.Engine.Audio;

public class SoundDeskTests
{
    static readonly AssetStore Assets = AssetStore.Empty.With(
        ("sound/test.sounds", """
            sound Hum level=-12 room=0 vary=0
              0 sine 110 for=2 attack=0.01 release=0.01
            sound Roar level=-4 room=0 vary=3
              0 sine 150 for=2 attack=0.01 release=0.01
            sound Surf level=-20 room=0 vary=0
              0 noise 300>1200>300 for=2 crossfade=0.5 focus=0.5
            sound Shore level=-20 room=0 vary=0
              0 noise 300 for=1
              0.3 pick Call Cry -
            sound Chorus level=-20 room=0 vary=0
              0 noise 300 for=0.05
              0.2 pick Call
              0.6 pick Call
            sound Call level=-20 room=0 vary=0
              0 bell C6
            sound Cry level=-20 room=0 vary=0
              0 bell G6
            """),
        ("sound/drone.tune", """
            tune Drone tempo=240 level=-20
            part low pad
            section only
              chords C
              low    C3
            form only
            """));

    readonly List<string> _errors = [];
    readonly SoundDesk _desk;

    public SoundDeskTests() => _desk = new SoundDesk(Assets, _errors.Add);

    [Fact]
    public void Without_a_device_names_are_still_checked_and_plays_announced()
    {
        var played = new List<string>();
        _desk.SoundPlayed += played.Add;
        _desk.PlaySound("hum");
        _desk.PlaySound("Purr");
        _desk.StartPlaylist("Drone");
        _desk.StartPlaylist("Jig");

        Assert.Equal(["hum"], played);
        Assert.Equal("Drone", _desk.CurrentPlaylist);
        Assert.Collection(_errors, error => Assert.Contains("Purr", error), error => Assert.Contains("Jig", error));
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public async Task A_playlist_started_before_the_device_opens_loops_without_a_seam_and_fades_when_stopped()
    {
        _desk.StartPlaylist("Drone");
        await _desk.Open();
        var looping = Listen(3.3f);
        _desk.StopPlaylist();
        var fading = Listen(1);

        Assert.True(Peak(looping[^4000..]) > 0.05f);
        Assert.InRange(SharpestBend([.. looping, .. fading]), 0, 0.005f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public async Task Stopping_a_sound_ends_every_copy_without_a_click()
    {
        await _desk.Open();
        _desk.PlaySound("Hum", 0.5f);
        var first = Listen(0.1f);
        _desk.PlaySound("Hum", 0.5f);
        var both = Listen(0.102f);
        _desk.StopSound("Hum");

        Assert.True(Peak(both) > Peak(first) * 1.5f);
        Assert.InRange(SharpestBend([.. both, .. Listen(0.1f)]), 0, 0.005f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public async Task Each_mute_silences_only_its_own_kind(bool playMusic, bool muteMusic, bool heard)
    {
        await _desk.Open();
        if (playMusic)
            _desk.StartPlaylist("Drone");
        else
            _desk.PlaySound("Hum");
        Listen(0.1f);
        (_desk.MusicMuted, _desk.EffectsMuted) = (muteMusic, !muteMusic);
        Listen(0.2f);

        Assert.Equal(heard, Peak(Listen(0.2f)) > 0);
    }

    [Fact]
    public async Task A_pile_of_loud_sounds_over_a_tune_neither_clips_nor_allocates()
    {
        await _desk.Open();
        _desk.StartPlaylist("Drone");
        var buffer = new float[1024];
        _desk.Mix(buffer);
        var peak = 0f;
        for (var i = 0; i < 100; i++)
        {
            _desk.PlaySound("Roar");
            _desk.Mix(buffer);
            peak = Math.Max(peak, Peak(buffer));
        }

        Assert.InRange(peak, 0.7f, 0.98f);
        Assert.Equal(0, Allocation.LeastOf(() => _desk.Mix(buffer)));
    }

    [Fact]
    public async Task A_bed_restarted_as_its_end_fades_joins_without_a_dip_and_its_calls_change()
    {
        await _desk.Open();
        var shore = SoundLibrary.Of(Assets).Sounds["Shore"];
        _desk.PlaySound("Surf");
        var first = Listen(1.5f);
        _desk.PlaySound("Surf");
        var joined = Listen(1.5f);
        var mean = Loudness(first[(int)(0.6f * SoundDesk.SampleRate * 2)..]);

        Assert.All(Windows([.. first[(int)(0.6f * SoundDesk.SampleRate * 2)..], .. joined[..(int)(0.8f * SoundDesk.SampleRate * 2)]]),
            window => Assert.InRange(Loudness(window) - mean, -1.5f, 1.5f));
        var picks = Enumerable.Range(0, 30).Select(_ => _desk.Pick(shore, 0)).ToList();
        Assert.Equal(["-", "Call", "Cry"], picks.Distinct().Order());
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public async Task A_call_picked_twice_in_one_play_is_heard_twice()
    {
        await _desk.Open();
        _desk.PlaySound("Chorus");
        var heard = Listen(0.7f);
        float PeakBetween(float from, float to) =>
            Peak(heard[(int)(from * SoundDesk.SampleRate * 2)..(int)(to * SoundDesk.SampleRate * 2)]);

        Assert.True(PeakBetween(0.1f, 0.19f) < 0.001f);
        Assert.True(PeakBetween(0.6f, 0.65f) > 1.3f * PeakBetween(0.5f, 0.55f));
    }

    static IEnumerable<float[]> Windows(float[] stereo) => stereo.Chunk(SoundDesk.SampleRate / 5);

    static float Loudness(float[] stereo) => Decibels.FromGain(MathF.Sqrt(stereo.Average(sample => sample * sample)));

    float[] Listen(float seconds)
    {
        var stereo = new float[(int)(seconds * SoundDesk.SampleRate) * 2];
        _desk.Mix(stereo);
        return stereo;
    }

    static float Peak(float[] stereo) => stereo.Max(MathF.Abs);

    /// <summary>A low tone bends gently from frame to frame; a click is a sharp kink.</summary>
    static float SharpestBend(float[] stereo) =>
        Enumerable.Range(0, stereo.Length - 4).Max(i => MathF.Abs(stereo[i] - 2 * stereo[i + 2] + stereo[i + 4]));
}
