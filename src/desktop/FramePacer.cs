using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>Steps a world sixty times a second and shows it in its window, asleep in between. The steps go on unseen.</summary>
public sealed class FramePacer(GameWindow window, World world)
{
    /// <summary>After a longer hitch the game carries on from where it was instead of rushing.</summary>
    const int MostStepsAtOnce = 4;

    /// <summary>A step this nearly due is taken now, so that a 60 Hz display never shows a frame twice.</summary>
    const double EarlySteps = 0.1;

    /// <summary>Building one of OpenGL's programs takes a few milliseconds of software OpenGL.</summary>
    const double SpareForWarmUp = 0.6;

    /// <summary>Behind other windows, a frame for every this many steps: five a second, enough to see it is alive.</summary>
    const int StepsPerFrameUnfocused = 12;

    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    double _taken, _shown;

    /// <summary>Whether the player is looking at this window rather than another; without it, frames come seldom.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Takes the steps that are due and shows the last, or sleeps until the next is due.</summary>
    public void Next()
    {
        var now = _clock.Elapsed.TotalSeconds * Clock.FramesPerSecond;
        _taken = Math.Max(_taken, now - MostStepsAtOnce);
        if (now + EarlySteps < _taken + 1)
        {
            // Time to spare before the next step goes to what later frames will draw with.
            if (_taken + 1 - now > SpareForWarmUp && window.Canvas.WarmUpNext())
                return;
            SDL_DelayNS((ulong)((_taken + 1 - now) * Clock.Step * 1e9));
            return;
        }
        for (; _taken + 1 <= now + EarlySteps; _taken++)
            world.Step();
        if (!Focused && _taken < _shown + StepsPerFrameUnfocused)
            return;
        window.Show(world);
        _shown = _taken;
    }
}
