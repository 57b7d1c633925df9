namespace Sunvarrow.Decoration;

/// <summary>Slides the room's top or bottom bar off the screen and back. It slides in when the scene starts.</summary>
public sealed class MoveUpDown : Component
{
    const float Travel = 120;
    const float act_timelimit = 0.25f;

    Vector2 _shown;
    bool actionOn;

    /// <summary>-1 down, 1 up, 0 still.</summary>
    int act_dir;

    public event Action? Arrived;

    Vector2 Away => Object.Tag switch
    {
        RoomTags.TopBar => new Vector2(0, Travel),
        RoomTags.BottomBar => new Vector2(0, -Travel),
        _ => Vector2.Zero,
    };

    public void UIDropAction(bool show)
    {
        act_dir = Object.Tag switch
        {
            RoomTags.TopBar => show ? -1 : 1,
            RoomTags.BottomBar => show ? 1 : -1,
            _ => 0,
        };
        actionOn = true;
    }

    protected override void OnStart()
    {
        _shown = Object.LocalPosition;
        Object.LocalPosition += Away;
        UIDropAction(show: true);
    }

    // A bar stops at the end of its way, shown or away, so that a slide asked for twice cannot carry it off.
    protected override void FixedUpdate()
    {
        if (!actionOn)
            return;
        var (low, high) = (Math.Min(_shown.Y, _shown.Y + Away.Y), Math.Max(_shown.Y, _shown.Y + Away.Y));
        var y = Math.Clamp(Object.LocalPosition.Y + act_dir * Travel * Time.FixedDelta / act_timelimit, low, high);
        Object.LocalPosition = Object.LocalPosition.WithY(y);
        if (act_dir != 0 && y != (act_dir < 0 ? low : high))
            return;
        (act_dir, actionOn) = (0, false);
        Arrived?.Invoke();
    }
}
