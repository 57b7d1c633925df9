namespace Sunvarrow.Decoration;

/// <summary>What a room is doing. The tutorial table names its three commands by these numbers.</summary>
public enum RoomPhase
{
    Idle = 0,
    PickedUp = 1,
    Dragging = 2,
    Choosing = 3,

    BeforeLine = 10,
    BeforeBalloon = 11,
    AwaitingTap = 12,

    PointAtButton = 21,
    AwaitingButton = 22,
    ButtonTapped = 25,

    ShowDrag = 31,
    AwaitingIcon = 32,
    TutorialDragging = 33,
    Dropped = 35,

    OpenChoice = 41,
    TutorialChoosing = 42,
    Chosen = 45,
}
