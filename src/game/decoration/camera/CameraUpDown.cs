namespace Sunvarrow.Decoration;

/// <summary>Scrolls the room's camera to the part of the 4:3 page that lies beyond the screen, and back.</summary>
public sealed class CameraUpDown : Component
{
    /// <summary>World units a frame.</summary>
    const float Speed = 15;

    readonly float upmoveLimit = (LayoutSpace.ClassicScale * LayoutSpace.Classic.Y - Screen.Height) / 2;
    Vector2 defpos, _goal;
    float camspd;
    bool camMoved;

    /// <summary>A scroll is running.</summary>
    public bool cameffectOn { get; private set; }

    /// <param name="dir">1 moves the room up on the screen, anything else down.</param>
    public void moveUp(int dir)
    {
        // A scroll that begins before the last has come home must not take the half-way point for home.
        if (!camMoved && !cameffectOn)
            defpos = Object.LocalPosition;
        camMoved = true;
        Begin(defpos + new Vector2(0, dir == 1 ? -upmoveLimit : upmoveLimit), Speed);
    }

    public void moveDown()
    {
        if (!camMoved)
            return;
        camMoved = false;
        Begin(defpos, Speed * SaveData.Instance.outgm_info.gameUIscale);
    }

    protected override void LateUpdate()
    {
        if (!cameffectOn)
            return;
        Object.LocalPosition = Maths.MoveTowards(Object.LocalPosition, _goal, camspd);
        cameffectOn = Object.LocalPosition != _goal;
    }

    void Begin(Vector2 goal, float speed) => (_goal, camspd, cameffectOn) = (goal, speed, true);
}
