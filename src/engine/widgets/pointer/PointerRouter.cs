namespace Sunvarrow.Engine.Widgets;

/// <summary>
/// Gives each press to the frontmost <see cref="PointerTarget"/>, or to the scroll view around it once it drags.
/// A press and its release belong to what took the press. Every press is the player's own: a quick second one acts
/// on whatever then lies under it, as a double tap should, and the host drops the copy of a click that a window
/// system may send.
/// </summary>
public sealed class PointerRouter
{
    readonly World _world = World.Current;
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
        foreach (var touch in input.Touches)
        {
            if (!_held && touch.Phase == TouchPhase.Began)
                Press(touch);
            else if (_pressed != null && touch.FingerId == _press.FingerId)
                Follow(_pressed, touch);
        }
        if (input.Wheel != 0)
            FindFront(input.PointerPosition)?.Object.GetInParents<ScrollView>()?.Turn(input.Wheel);
    }

    void Press(Touch touch)
    {
        (_pressed, _press, _dragging) = (FindFront(touch.Position), touch, false);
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
        if (_dragging || !pressed.IsActiveAndEnabled)
            return;
        pressed.OnRelease();
        if (touch.Phase == TouchPhase.Ended && FindFront(touch.Position) == pressed)
            pressed.OnClick(touch.Position);
    }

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
