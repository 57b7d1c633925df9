namespace Sunvarrow.Decoration;

/// <summary>Slides the room's top or bottom bar off the screen and back. It slides in when the scene starts.</summary>
public sealed class MoveUpDown : Component
{
    const float Travel = 120;
    const float act_timelimit = 0.25f;

    Vector2 _shown, _goal;
    bool actionOn;

    public event Action? Arrived;

    Vector2 Away => Object.Tag switch
    {
        RoomTags.TopBar => new Vector2(0, Travel),
        RoomTags.BottomBar => new Vector2(0, -Travel),
        _ => Vector2.Zero,
    };

    public void UIDropAction(bool show) => (_goal, actionOn) = (show ? _shown : _shown + Away, true);

    protected override void OnStart()
    {
        _shown = Object.LocalPosition;
        Object.LocalPosition += Away;
        UIDropAction(show: true);
    }

    protected override void FixedUpdate()
    {
        if (!actionOn)
            return;
        Object.LocalPosition = Maths.MoveTowards(Object.LocalPosition, _goal, Travel * Time.FixedDelta / act_timelimit);
        actionOn = Object.LocalPosition != _goal;
        if (!actionOn)
            Arrived?.Invoke();
    }
}
