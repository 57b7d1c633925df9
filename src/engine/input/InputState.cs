using System.Runtime.InteropServices;

namespace Sunvarrow.Engine.Input;

/// <summary>
/// This frame's touches and keys. The host and the bots feed it events; the game polls it. However fast a gesture is,
/// its press, its movement and its release each get a frame of their own, so no click or flick is lost.
/// </summary>
public sealed class InputState(bool developerKeys)
{
    readonly Queue<Touch> _touchEvents = new();
    readonly Queue<(Key Key, bool Down)> _keyEvents = new();
    readonly List<Touch> _touches = [];
    int _keysDown, _keysUp;
    int? _primaryFinger;
    bool _touchesSwallowed;
    float _wheel;
    string _typed = "";

    /// <summary>In the order they began. The mouse is one of them while its button is down.</summary>
    public ReadOnlySpan<Touch> Touches => _touchesSwallowed ? [] : CollectionsMarshal.AsSpan(_touches);

    /// <summary>Where the mouse or the first finger is, or last was.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1);

    public bool PointerDown => Primary is { Phase: TouchPhase.Began };

    /// <summary>From the frame of the press up to the frame before the release.</summary>
    public bool PointerHeld => Primary is { IsOver: false };

    public bool PointerUp => Primary is { IsOver: true };

    /// <summary>Notches turned this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>How far a touch must move, in pixels, to be a drag and no longer a tap.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>Whether events are still waiting for their frame.</summary>
    public bool HasBacklog => _touchEvents.Count > 0 || _keyEvents.Count > 0;

    Touch? Primary => Touches is [var first, ..] && first.FingerId == _primaryFinger ? first : null;

    public bool KeyDown(Key key) => (_keysDown & Bit(key)) != 0;

    public bool KeyUp(Key key) => (_keysUp & Bit(key)) != 0;

    public void Press(Vector2 position, int finger = Touch.MouseId) => Feed(TouchPhase.Began, position, finger);

    public void Move(Vector2 position, int finger = Touch.MouseId) => Feed(TouchPhase.Moved, position, finger);

    public void Release(Vector2 position, int finger = Touch.MouseId) => Feed(TouchPhase.Ended, position, finger);

    public void SetKey(Key key, bool down)
    {
        if (developerKeys || key < Key.Z)
            _keyEvents.Enqueue((key, down));
    }

    public void Scroll(float notches) => _wheel += notches;

    public void Type(string text) => _typed += text;

    /// <summary>Hides this frame's keys from whatever runs later in it.</summary>
    public void SwallowKeys() => _keysDown = _keysUp = 0;

    /// <summary>Hides this frame's touches from whatever runs later in it.</summary>
    public void SwallowTouches() => _touchesSwallowed = true;

    /// <summary>Ends every touch without a release, as when the window loses the pointer.</summary>
    public void CancelTouches()
    {
        _touchEvents.Clear();
        foreach (var touch in _touches)
            Feed(TouchPhase.Canceled, touch.Position, touch.FingerId);
    }

    internal void Advance()
    {
        (Wheel, _wheel, TypedText, _typed) = (_wheel, 0, _typed, "");
        AdvanceKeys();

        _touchesSwallowed = false;
        _touches.RemoveAll(static touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = default };
        while (_touchEvents.TryPeek(out var next) && TryApply(next))
            _touchEvents.Dequeue();
    }

    static int Bit(Key key) => 1 << (int)key;

    void Feed(TouchPhase phase, Vector2 position, int finger) =>
        _touchEvents.Enqueue(new Touch(finger, phase, position, default));

    void AdvanceKeys()
    {
        _keysDown = _keysUp = 0;
        while (_keyEvents.TryPeek(out var next) && ((_keysDown | _keysUp) & Bit(next.Key)) == 0)
        {
            (next.Down ? ref _keysDown : ref _keysUp) |= Bit(next.Key);
            _keyEvents.Dequeue();
        }
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    bool TryApply(Touch next)
    {
        var index = _touches.Count - 1;
        while (index >= 0 && _touches[index].FingerId != next.FingerId)
            index--;

        if (index >= 0)
        {
            var touch = _touches[index];
            var keepsMoving = touch.Phase == TouchPhase.Moved && next.Phase == TouchPhase.Moved;
            if (touch.Phase != TouchPhase.Stationary && !keepsMoving)
                return false;
            _touches[index] = next with
            {
                Phase = next.Phase == TouchPhase.Began ? TouchPhase.Moved : next.Phase,
                Delta = touch.Delta + next.Position - touch.Position,
            };
        }
        else if (next.Phase == TouchPhase.Began)
        {
            if (_touches.Count == 0)
                _primaryFinger = next.FingerId;
            _touches.Add(next);
        }

        if (_touches.Count == 0 || next.FingerId == _primaryFinger)
            PointerPosition = next.Position;
        return true;
    }
}
