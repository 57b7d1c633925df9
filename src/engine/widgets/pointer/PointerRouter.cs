namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// Gives each press to the frontmost <see cref="PointerTarget"/>, or to the scroll view around it once it drags.
/// A press and its release belong to what took the press. A second press on the spot of a click, made before a
/// double-click would be over, goes to what that click reached or to nobody: when the click closed its panel, opened
/// one or changed the scene, what now lies there never hears of it. So does a tap during which the interface under
/// the pointer changed, since the scenes that poll the pointer have buttons of their own that act on the press.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>About the time between the two clicks of a double-click.</summary>
    const float FollowUpSeconds = 0.3f;

    readonly World _world = World.Current;
    (bool Made, PointerTarget? Target, Vector2 Position, int Frame) _click;
    PointerTarget? _pressed;
    ScrollView? _scroller;
    Touch _press;
    bool _held, _dragging;
    (PointerTarget? Target, long Rank) _front;

    public PointerRouter() => _world.BeforeUpdate += Route;

    /// <summary>Whether the pointer is on the interface, or is in a press that began there (up to its release frame).</summary>
    public static bool IsPointerOverInterface => Current._held || IsOverInterface(World.Current.Input.PointerPosition);

    static PointerRouter Current => World.Current.Shared<PointerRouter>();

    public static bool IsOverInterface(Vector2 screenPoint) => TargetAt(screenPoint) != null;

    /// <summary>What a press at this point would reach.</summary>
    public static PointerTarget? TargetAt(Vector2 screenPoint) => Current.FindFront(screenPoint);

    void Route()
    {
        var input = _world.Input;
        _held = _pressed != null;
        for (var i = 0; i < input.Touches.Length; i++)
        {
            var touch = input.Touches[i];
            if (!_held && touch.Phase == TouchPhase.Began && FollowsAClickElsewhere(touch))
            {
                input.Disown(touch.FingerId);
                i--;
            }
            else if (!_held && touch.Phase == TouchPhase.Began)
                Press(touch);
            else if (_pressed != null && touch.FingerId == _press.FingerId)
                Follow(_pressed, touch);
            else if (touch.FingerId == _press.FingerId && touch.Phase == TouchPhase.Ended && IsTap(touch)
                && FindFront(touch.Position) != null)
                _click = (true, null, touch.Position, _world.Time.Frame);
        }
        if (input.Wheel != 0)
            FindFront(input.PointerPosition)?.Object.GetInParents<ScrollView>()?.Turn(input.Wheel);
    }

    void Press(Touch touch)
    {
        (_pressed, _press, _dragging, _click) = (FindFront(touch.Position), touch, false, default);
        _held = _pressed != null;
        _scroller = _pressed?.Object.GetInParents<ScrollView>();
        _scroller?.Grab();
        _pressed?.OnPress();
    }

    void Follow(PointerTarget pressed, Touch touch)
    {
        if (!_dragging && _scroller != null && Vector2.Distance(touch.Position, _press.Position) > _world.Input.DragThreshold)
        {
            _dragging = true;
            pressed.OnRelease();
        }
        if (_dragging && !touch.IsOver)
            _scroller!.Drag(_press.Position, touch.Position);
        if (!touch.IsOver)
            return;

        _pressed = null;
        _scroller?.LetGo();
        var tapped = !_dragging && touch.Phase == TouchPhase.Ended && IsTap(touch);
        if (_dragging || !pressed.IsActiveAndEnabled)
        {
            if (tapped)
                _click = (true, pressed, touch.Position, _world.Time.Frame);
            return;
        }
        pressed.OnRelease();
        var clicks = touch.Phase == TouchPhase.Ended && FindFront(touch.Position) == pressed;
        if (clicks)
            pressed.OnClick(touch.Position);
        // A click, or a tap during which something else came under the pointer, as when a scene acted on the press.
        if (tapped && (clicks || FindFront(touch.Position) != pressed))
            _click = (true, pressed, touch.Position, _world.Time.Frame);
    }

    bool IsTap(Touch release) => Vector2.Distance(release.Position, _press.Position) <= _world.Input.DragThreshold;

    bool FollowsAClickElsewhere(Touch press) =>
        _click.Made
        && _world.Time.Frame - _click.Frame <= FollowUpSeconds * Clock.FramesPerSecond
        && Vector2.Distance(press.Position, _click.Position) <= _world.Input.DragThreshold
        && FindFront(press.Position) != _click.Target;

    PointerTarget? FindFront(Vector2 screenPoint)
    {
        _front = (null, long.MinValue);
        for (var i = 0; i < _world.Scenes.SceneCount; i++)
            foreach (var root in _world.Scenes.SceneAt(i).RootList)
                Search(root, screenPoint);
        return _front.Target;
    }

    void Search(SceneObject node, Vector2 screenPoint)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.HasRect)
        {
            if (node.Get<RectClip>() is { Enabled: true } && !node.Covers(screenPoint))
                return;
            if (node.Get<PointerTarget>() is { Enabled: true } target && node.Covers(screenPoint) && RankOf(node) >= _front.Rank)
                _front = (target, RankOf(node));
        }
        for (var i = 0; i < node.Children.Count; i++)
            Search(node.Children[i], screenPoint);
    }

    long RankOf(SceneObject node) =>
        node.GetInParents<DrawGroup>() is { } group ? DrawList.Rank(_world, group.IsOverlay, group.SortingLayer,
            group.SortingOrder) : 0;
}
