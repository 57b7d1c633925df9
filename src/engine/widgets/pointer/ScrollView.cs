namespace Sunvarrow.Engine.Widgets;

/// <summary>A clipped window on a larger content, moved by dragging, by a flick's momentum and by the wheel.</summary>
public sealed class ScrollView(SceneObject content, bool horizontal = false) : PointerTarget
{
    const float Friction = 0.94f;
    const float Spring = 0.2f;
    const float Overstretch = 0.35f;
    const float PixelsPerNotch = 110;
    const float RestingSpeed = 0.05f;

    // In pixels a frame.
    float _velocity;
    float? _grabbedAt;
    float _position;

    public SceneObject Content => content;

    public bool IsHorizontal => horizontal;

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Along(content.Rect.Size) - Along(Rect.Size));

    /// <summary>How far it is scrolled from the top or the left. Setting it stops any movement.</summary>
    public float Position
    {
        get => _position;
        set
        {
            content.Get<ISelfSizing>()?.Resize();
            _velocity = 0;
            MoveTo(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>From 0 at the top or the left to 1 at the other end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? Maths.Clamp01(_position / Range) : 0;
        set
        {
            content.Get<ISelfSizing>()?.Resize();
            Position = value * Range;
        }
    }

    /// <summary>Makes a view of this size around its content.</summary>
    public static ScrollView Around(SceneObject content, float width, float height, bool horizontal = false)
    {
        var view = new ScrollView(content, horizontal);
        view.Object.Sized(width, height).Having(new RectClip()).With(content.Docked(horizontal ? Anchor.Left : Anchor.Top));
        return view;
    }

    internal void Grab() => (_grabbedAt, _velocity) = (_position, 0);

    internal void LetGo() => _grabbedAt = null;

    internal void Drag(Vector2 fromScreen, Vector2 toScreen)
    {
        if (_grabbedAt is not { } start || Range <= 0)
            return;
        var moved = Object.ScreenToLocal(toScreen) - Object.ScreenToLocal(fromScreen);
        var wanted = start + (horizontal ? -moved.X : moved.Y);
        var next = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, Overstretch);
        _velocity = float.Lerp(_velocity, next - _position, 0.5f);
        MoveTo(next);
    }

    internal void Turn(float notches)
    {
        if (Range > 0)
            _velocity -= notches * PixelsPerNotch * (1 - Friction);
    }

    protected override void OnDisable() => (_grabbedAt, _velocity) = (null, 0);

    protected internal override void Update()
    {
        if (_grabbedAt != null)
            return;
        var inside = Math.Clamp(_position, 0, Range);
        _velocity = Math.Abs(_velocity) < RestingSpeed ? 0 : _velocity * (inside == _position ? Friction : Friction / 2);
        var pulled = Math.Abs(inside - _position) < 0.5f ? inside : float.Lerp(_position, inside, Spring);
        if (pulled + _velocity != _position)
            MoveTo(pulled + _velocity);
    }

    float Along(Vector2 size) => horizontal ? size.X : size.Y;

    void MoveTo(float position)
    {
        _position = position;
        content.Rect.AnchoredPosition = horizontal ? new Vector2(-position, 0) : new Vector2(0, position);
    }
}
