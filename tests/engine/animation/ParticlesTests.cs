using static Sunvarrow.Tests.Engine.Animation.AnimationStudio;

namespace Sunvarrow.Tests.Engine.Animation;

public sealed class ParticlesTests
{
    [Fact]
    public void A_particle_is_where_its_age_puts_it_though_no_earlier_frame_was_drawn()
    {
        using var studio = new AnimationStudio();
        var particles = studio.Show(new Particles("squares/red")
        {
            Burst = 1, Life = 2, Direction = 0, Speed = 300, Gravity = 400, OpacityOverLife = [1],
        });

        studio.Run(1);
        Assert.Equal(Red, studio.ColorAt(303, -204));
        studio.Run(1.1f);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void A_stopped_stream_emits_no_more_but_lets_its_particles_finish()
    {
        using var studio = new AnimationStudio();
        var particles =
            studio.Show(new Particles("squares/red") { Rate = 30, Direction = 0, Speed = 300, OpacityOverLife = [1] });
        studio.Run(5);
        Assert.Equal(Red, studio.ColorAt(20, 0));

        particles.Stop();
        studio.Run(0.5f);
        Assert.Equal((Color.Black, Red), (studio.ColorAt(20, 0), studio.ColorAt(220, 0)));
    }
}
