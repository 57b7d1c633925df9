namespace Sunvarrow.Decoration;

public sealed partial class PropOffers
{
    /// <summary>The least distance between two buttons, in pixels at a scale of 1.</summary>
    const float Clearance = 65;

    // Fractions of the half screen: buttons stay inside the upper and lower lines, and one in the lower right corner
    // (below the one line, right of the other) is drawn in to the last.
    const float EdgeLine = 0.75f, CornerBottom = 0.7f, CornerRight = 0.8f, CornerLine = 0.7f;

    // By button: its nudge in layout units, added to its slot's x and taken from its y, and its place on the screen
    // before buttons were pushed apart.
    readonly float[] obj_adjust_x = new float[SaveData.MaxOffers], obj_adjust_y = new float[SaveData.MaxOffers];
    readonly float[] objchkx = new float[SaveData.MaxOffers], objchky = new float[SaveData.MaxOffers];

    /// <summary>Works out where the offered slots' add-buttons go.</summary>
    void Nudge(List<int> offered)
    {
        Array.Clear(obj_adjust_x);
        Array.Clear(obj_adjust_y);
        // A room asset says exactly where its buttons are.
        if (state.prefabModeActivated)
            return;

        foreach (var (button, slot) in offered.Index())
            CreateThreeButton(slot, button);
        // Buttons are ordered by their slots, where one drawn in from the corner counts as far out again as it was drawn.
        var x = offered.Select((slot, button) => state.outgm_obj[slot].PositionOf(0).X - obj_adjust_x[button]).ToArray();
        if (offered.Count == 3)
        {
            var middle = Between(x[0], x[1], x[2]) ? 0 : Between(x[1], x[0], x[2]) ? 1 : 2;
            var (left, right) = (middle == 0 ? 1 : 0, middle == 2 ? 1 : 2);
            if (x[right] < x[left])
                (left, right) = (right, left);
            checkObjAdjX(middle, left, -1);
            checkObjAdjX(middle, right, 1);
        }
        else if (offered.Count == 2)
        {
            // The one on the left goes further left, whichever slot comes first.
            var (left, right) = x[1] < x[0] ? (1, 0) : (0, 1);
            checkObjAdjX(left, right, 0);
        }
    }

    static bool Between(float x, float one, float other) => (one <= x && x <= other) || (other <= x && x <= one);

    /// <summary>Where an offered slot's add-button and circle go, in layout units.</summary>
    public Vector2 PositionOf(int slot)
    {
        var button = Math.Max(0, Array.IndexOf(Info.ObjectNow, slot));
        return state.outgm_obj[slot].PositionOf(0) + Vector2.Truncate(new Vector2(obj_adjust_x[button], -obj_adjust_y[button]));
    }

    /// <summary>
    /// The first pass for a button: draws it in from the upper and lower edges and out of the lower right corner, and
    /// notes where that leaves it on the screen.
    /// </summary>
    void CreateThreeButton(int slot, int button)
    {
        var scale = Info.gameUIscale;
        var (w2, h2) = ((float)(Screen.Width / 2), (float)(Screen.Height / 2));
        var wanted = state.outgm_obj[slot].PositionOf(0);
        var place = wanted * scale;
        if (Math.Abs(place.Y) > EdgeLine * h2)
            place = place.WithY(Math.Sign(place.Y) * EdgeLine * h2);
        if (place.Y < -CornerBottom * h2 && place.X > CornerRight * w2)
            place = place.WithX(CornerLine * w2);
        var nudge = (place - wanted * scale) / scale;
        (obj_adjust_x[button], obj_adjust_y[button]) = (nudge.X, -nudge.Y);
        (objchkx[button], objchky[button]) = (place.X, place.Y);
    }

    /// <summary>
    /// Pushes button j left (-1) or right (1) of button i, or both apart (0), by as much as they are too close. Their
    /// earlier nudges are dropped first.
    /// </summary>
    void checkObjAdjX(int i, int j, int dire)
    {
        var distance = Vector2.Distance(new Vector2(objchkx[i], objchky[i]), new Vector2(objchkx[j], objchky[j]));
        obj_adjust_x[i] = obj_adjust_x[j] = 0;
        var shortfall = Clearance * Info.gameUIscale - distance;
        if (shortfall <= 0)
            return;
        obj_adjust_x[i] -= dire == 0 ? shortfall / 2 : 0;
        obj_adjust_x[j] += dire == 0 ? shortfall / 2 : dire * shortfall;
    }
}
