/*
 * Drains SDL's event queue and turns what it finds into calls on the world's input, changes to the
 * window, or the two flags that the frame loop reads after each Run. Mouse buttons are first
 * checked for echoes and fingers for the kind of device they touch. Pointer positions are mapped
 * from the window to the game's screen before the input gets them. A signal takes the same road,
 * as a quit event put in the queue for a later Run.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Sunvarrow.Desktop;

/// <summary>Hands the window's events to the world. Events, not polling: a click can be shorter than a frame.</summary>
sealed unsafe class EventPump(GameWindow window, World world)
{
    readonly ClickEcho _echo = new();

    public bool IsClosed { get; private set; }
    public bool IsMinimised { get; private set; }

    /// <summary>Takes what has happened. While minimised, first sleeps until something does.</summary>
    public void Run()
    {
        SDL_Event happening;
        // The wait takes its event off the queue, so it is handled here before the loop drains the
        // rest. Without the wait, the frame loop would spin while minimised, as it then skips the
        // pacer that sleeps.
        if (IsMinimised && SDL_WaitEvent(&happening))
            Handle(happening);
        while (SDL_PollEvent(&happening))
            Handle(happening);
    }

    /// <summary>Makes Ctrl+C or a log-out close the window, so that the game saves as it ends.</summary>
    public static void CloseOnSignal(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        // Cancelling keeps the runtime from ending the process at once. If the event cannot be
        // queued, the signal takes its usual course.
        signal.Cancel = SDL_PushEvent(&quit);
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Back,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_Z => Key.Z,
        SDL_Keycode.SDLK_1 => Key.Digit1,
        _ => null,
    };

    void Handle(in SDL_Event e)
    {
        var input = world.Input;
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            // The release that belongs to a press may never arrive after either of these, so
            // touches under way are cancelled.
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_FINGER_CANCELED:
                input.CancelTouches();
                break;
            // A finger on the screen comes as itself and again as the mouse; only the finger counts.
            case SDL_EVENT_MOUSE_MOTION or SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when e.motion.which == SDL_TOUCH_MOUSEID:
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(ToScreen(new Vector2(e.motion.x, e.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandleButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP:
                HandleFinger(e.tfinger);
                break;
            // Stands before the general key case, so that Alt with Enter does not also reach the
            // game as Enter. Key repeats and releases land here too, but only the first press
            // switches.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when GameWindow.SwitchesFullScreen(e.key):
                if (e.key.down && !e.key.repeat)
                    window.ToggleFullScreen();
                break;
            // A held key counts as one press, except Backspace, whose repeats go through so that
            // holding it keeps deleting.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key
                && (!e.key.repeat || key == Key.Backspace):
                input.SetKey(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
        }
    }

    void HandleButton(in SDL_MouseButtonEvent button)
    {
        var point = new Vector2(button.x, button.y);
        if (!_echo.IsReal(button.down, button.timestamp, point))
            return;
        if (button.down)
            world.Input.Press(ToScreen(point));
        else
            world.Input.Release(ToScreen(point));
    }

    void HandleFinger(in SDL_TouchFingerEvent finger)
    {
        // A trackpad reports its fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // SDL gives finger positions as fractions of the window: (0.5, 0.25) in a window of 800 by
        // 600 becomes (400, 150) before it is mapped to the screen.
        var point = ToScreen(new Vector2(finger.x, finger.y) * window.Size);
        // The low sixteen bits of SDL's finger number, moved past the mouse's id, so that no
        // finger shares an id with the mouse: finger 3 becomes MouseId + 4.
        var id = Touch.MouseId + 1 + (ushort)finger.fingerID;
        if (finger.type == SDL_EVENT_FINGER_DOWN)
            world.Input.Press(point, id);
        else if (finger.type == SDL_EVENT_FINGER_UP)
            world.Input.Release(point, id);
        else
            world.Input.Move(point, id);
    }

    void SetMinimised(bool minimised)
    {
        // The world hears only of changes: maximising a window that was not minimised also comes
        // here, and does nothing.
        if (IsMinimised != minimised)
            world.SetPaused(IsMinimised = minimised);
    }

    Vector2 ToScreen(Vector2 point) => Screen.FromWindow(point, window.Size);
}
