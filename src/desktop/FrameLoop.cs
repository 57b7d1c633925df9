using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>Plays a world in a window until it is closed: sixty steps a second, asleep in between.</summary>
public static class FrameLoop
{
    /// <summary>After a longer hitch the game carries on from where it was instead of rushing.</summary>
    const int MostStepsAtOnce = 4;

    /// <summary>A step this nearly due is taken now, so that a 60 Hz display never shows a frame twice.</summary>
    const double EarlySteps = 0.1;

    /// <summary>Building one of OpenGL's programs takes a few milliseconds of software OpenGL.</summary>
    const double SpareForWarmUp = 0.6;

    /// <summary>Shows the world as it is, then plays it on: the first step is the caller's.</summary>
    public static unsafe void Run(GameWindow window, World world)
    {
        var events = new EventPump(window, world);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EventPump.CloseOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EventPump.CloseOnSignal);
        window.Show(world);
        window.SetIcon(world.Resources.Sprite("Art/app-icon"));
        SDL_StartTextInput(window.Handle);
        using var audio = new AudioOutput(world);

        var clock = Stopwatch.StartNew();
        var taken = 0.0;
        while (!events.IsClosed && !window.IsGone && !world.Host.QuitRequested)
        {
            events.Run();
            audio.Paused = events.IsMinimised;
            if (events.IsMinimised)
                continue;

            var now = clock.Elapsed.TotalSeconds * Clock.FramesPerSecond;
            taken = Math.Max(taken, now - MostStepsAtOnce);
            if (now + EarlySteps < taken + 1)
            {
                // Time to spare before the next step goes to what later frames will draw with.
                if (taken + 1 - now > SpareForWarmUp && window.Canvas.WarmUpNext())
                    continue;
                SDL_DelayNS((ulong)((taken + 1 - now) * Clock.Step * 1e9));
                continue;
            }
            for (; taken + 1 <= now + EarlySteps; taken++)
                world.Step();
            window.Show(world);
        }
        // A window destroyed from outside is a close that nobody asked for: the game saves and ends all the same.
        if (window.IsGone)
            world.Log.Warning("The window was destroyed from outside; the game saves and ends");
        world.Quit();
    }
}
