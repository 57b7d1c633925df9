namespace Sunvarrow.Lobby;

// Dragging the map, and its glide after a flick. Speeds are screen pixels a frame.
public sealed partial class LobbyManager
{
    /// <summary>How long the map ignores the pointer after a panel has closed.</summary>
    public const float PanelCooldown = 0.1f;

    const float SmallestDrag = 0.01f, SmallestFlick = 1, StoppingSpeed = 2, FlickSeconds = 0.06f;

    public float AutoScrollDecceleration = 100;
    public float AutoScrollSpeedMin = 50;
    public float AutoScrollSpeedMax = 80;

    InputPhase _inputPhase;
    int _draggingFingerId;
    Vector2 _draggingLastScreenPosition;
    float _autoScrollSpeed, _autoScrollDecceleration, _draggingCooldown;
    float _lastDragStep, _restingSeconds;

    enum InputPhase { Idle, DraggingReady, Dragging }

    /// <summary>Stops the map and keeps it deaf for a while, so that the tap which closed a panel starts no drag.</summary>
    public void AssignDragCooldown(float duration)
    {
        (_draggingCooldown, _inputPhase) = (duration, InputPhase.Idle);
        StopGliding();
    }

    public float CalculateAutoScrollSpeed(float amount) => MathF.Abs(amount) < SmallestFlick
        ? 0
        : MathF.CopySign(Math.Clamp(MathF.Abs(amount), AutoScrollSpeedMin, AutoScrollSpeedMax), amount);

    public void ProcessDragging(Vector2 screen_position)
    {
        var step = screen_position.X - _draggingLastScreenPosition.X;
        if (!_enableWorldScroll || MathF.Abs(step) <= SmallestDrag)
            return;
        (_draggingLastScreenPosition, _lastDragStep, _restingSeconds) = (screen_position, step, 0);
        _ctrlChapter?.ProcessScroll(step, apply_scroll_ratio: true);
    }

    /// <summary>Shifts the whole map, all layers alike.</summary>
    public void MoveChapters(float amount)
    {
        const float Ratio = 0.01f, Reach = 0.25f;
        if (_trChapters == null || _ctrlChapter == null)
            return;
        // In world units, like the width: the local position is in the map's pixels.
        var (limit, at) = (Reach * _ctrlChapter.CalcAreaWidth(), _trChapters.Position);
        _trChapters.Position = at with { X = Math.Clamp(at.X + amount * Ratio, -limit, limit) };
    }

    void UpdateInput()
    {
        if (_draggingCooldown > 0)
            _draggingCooldown -= Time.Delta;
        else if (_inputPhase == InputPhase.Dragging)
            FollowFinger();
        else if (_enableWorldScroll && !TryGrab())
            Glide();
    }

    bool TryGrab()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began)
                continue;
            (_inputPhase, _draggingFingerId) = (InputPhase.Dragging, touch.FingerId);
            (_draggingLastScreenPosition, _lastDragStep) = (touch.Position, 0);
            StopGliding();
        }
        return _inputPhase == InputPhase.Dragging;
    }

    void FollowFinger()
    {
        _restingSeconds += Time.Delta;
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != _draggingFingerId)
                continue;
            if (touch.Phase == TouchPhase.Moved)
                ProcessDragging(touch.Position);
            else if (touch.Phase == TouchPhase.Ended)
                Release(touch.Position.X - _draggingLastScreenPosition.X);
            return;
        }
    }

    void Release(float step)
    {
        // A mouse button always comes up where the last movement ended, so there the flick is that movement.
        if (step == 0 && _restingSeconds < FlickSeconds)
            step = _lastDragStep;
        (_inputPhase, _autoScrollSpeed) = (InputPhase.Idle, CalculateAutoScrollSpeed(step));
    }

    void Glide()
    {
        if (MathF.Abs(_autoScrollSpeed) <= SmallestFlick)
            return;
        _autoScrollDecceleration += AutoScrollDecceleration * Time.Delta;
        _autoScrollSpeed -= MathF.CopySign(_autoScrollDecceleration * Time.Delta, _autoScrollSpeed);
        if (MathF.Abs(_autoScrollSpeed) > StoppingSpeed)
            _ctrlChapter?.ProcessScroll(_autoScrollSpeed, apply_scroll_ratio: true);
        else
            StopGliding();
    }

    void StopGliding() => _autoScrollSpeed = _autoScrollDecceleration = 0;
}
