using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Foundation;

public class SoundManagerTests
{
    [Fact]
    public void A_sound_asked_for_every_frame_pauses_after_its_first_play_and_stops_at_five()
    {
        using var world = new BareWorld();
        List<int> frames = [];
        Audio.SoundPlayed += _ => frames.Add(Time.Frame);
        while (Time.Frame < 35)
        {
            SoundManager.Instance.PlaySoundLimited("Puzzle_StartItem_Place");
            world.Step();
        }

        // The quiet time is twelve frames and a play lives for thirty, each give or take one for rounding.
        Assert.Equal(6, frames.Count);
        Assert.Equal(0, frames[0]);
        Assert.InRange(frames[1], 12, 13);
        Assert.Equal(frames[1] + 3, frames[4]);
        Assert.InRange(frames[5], 30, 31);
    }
}
