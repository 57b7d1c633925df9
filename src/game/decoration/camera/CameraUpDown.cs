namespace Sunvarrow.Decoration;

/// <summary>Scrolls the room's camera to the part of the 4:3 page that lies beyond the screen, and back.</summary>
public sealed class CameraUpDown : Component
{
    /// <summary>World units a frame.</summary>
    const float Speed = 15;

    readonly float upmoveLimit = (LayoutSpace.ClassicScale * LayoutSpace.Classic.Y - Screen.Height) / 2;
    Vector2 defpos;
    float camspd;

    // Out towards a slot, and which way it went.
    bool camMoved, camUpMoved, camDownMoved;

    /// <summary>A scroll is running.</summary>
    public bool cameffectOn { get; private set; }

    /// <summary>Out of the choice bar's way while the camera is out, else home.</summary>
    Vector2 Goal => defpos + new Vector2(0, !camMoved ? 0 : camUpMoved ? -upmoveLimit : upmoveLimit);

    /// <param name="dir">1 moves the room up on the screen, anything else down.</param>
    public void moveUp(int dir)
    {
        // A scroll that begins before the last has come home must not take the half-way point for home.
        if (!camMoved && !cameffectOn)
            defpos = Object.LocalPosition;
        (camMoved, camUpMoved, camDownMoved) = (true, dir == 1, dir != 1);
        (camspd, cameffectOn) = (Speed, true);
    }

    public void moveDown()
    {
        if (!camMoved)
            return;
        camMoved = false;
        (camspd, cameffectOn) = (Speed * SaveData.Instance.outgm_info.gameUIscale, true);
    }

    protected override void LateUpdate()
    {
        if (!cameffectOn)
            return;
        Object.LocalPosition = Maths.MoveTowards(Object.LocalPosition, Goal, camspd);
        if (Object.LocalPosition != Goal)
            return;
        cameffectOn = false;
        if (!camMoved)
            camUpMoved = camDownMoved = false;
    }
}
