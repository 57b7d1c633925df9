using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Sunvarrow.Desktop;

/// <summary>Plays a world in a window until it is closed: sixty steps a second, asleep in between.</summary>
public static class FrameLoop
{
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

        var pacer = new FramePacer(window, world);
        while (!events.IsClosed && !window.IsGone && !world.Host.QuitRequested)
        {
            events.Run();
            audio.Paused = events.IsMinimised;
            if (events.IsMinimised)
                continue;
            pacer.Focused = window.IsLookedAt;
            pacer.Next();
        }
        // A window destroyed from outside is a close that nobody asked for: the game saves and ends all the same.
        if (window.IsGone)
            world.Log.Warning("The window was destroyed from outside; the game saves and ends");
        world.Quit();
    }
}
