namespace Sunvarrow.Decoration;

/// <summary>Which props a room offers, and where their add-buttons go so that they keep off its edges and each other.</summary>
public sealed class PropOffers(SaveData state)
{
    /// <summary>The least distance between two buttons, in layout units.</summary>
    const float Clearance = 65;

    /// <summary>How far a button is moved out of the play button's corner.</summary>
    const float CornerShift = 100;

    // By button: its nudge in layout units, and its place on the screen before buttons were pushed apart.
    readonly float[] obj_adjust_x = new float[SaveData.MaxOffers], obj_adjust_y = new float[SaveData.MaxOffers];
    readonly float[] objchkx = new float[SaveData.MaxOffers], objchky = new float[SaveData.MaxOffers];

    SaveData.outgame_info Info => state.outgm_info;

    /// <summary>The first unplaced slots of the current group.</summary>
    public List<int> Offered()
    {
        var limits = Info.groupLimit;
        Info.groupLimitNow = Info.groupCount < limits[0] ? 0 : Info.groupCount < limits[1] ? 1 : 2;
        var (start, end) = (Info.groupLimitNow == 0 ? 0 : limits[Info.groupLimitNow - 1], limits[Info.groupLimitNow]);
        return
        [
            .. Enumerable.Range(0, state.outgm_obj.Length)
                .Where(slot => slot >= start && slot < end && !state.outgm_obj[slot].objectLocated)
                .Take(SaveData.MaxOffers),
        ];
    }

    /// <summary>Settles what is on offer and where its buttons go.</summary>
    public List<int> Arrange()
    {
        var offered = Offered();
        Array.Fill(Info.ObjectNow, SaveData.None);
        offered.CopyTo(Info.ObjectNow);
        Array.Clear(obj_adjust_x);
        Array.Clear(obj_adjust_y);
        // A room asset says exactly where its buttons are.
        if (state.prefabModeActivated)
            return offered;

        foreach (var (button, slot) in offered.Index())
            CreateThreeButton(slot, button);
        var leftToRight = Enumerable.Range(0, offered.Count).OrderBy(button => objchkx[button]).ToList();
        if (leftToRight is [var left, var middle, var right])
        {
            checkObjAdjX(middle, left, -1);
            checkObjAdjX(middle, right, 1);
        }
        else if (leftToRight is [var first, var second])
        {
            checkObjAdjX(first, second, 0);
        }
        return offered;
    }

    /// <summary>Where an offered slot's add-button and circle go, in layout units.</summary>
    public Vector2 PositionOf(int slot)
    {
        var button = Math.Max(0, Array.IndexOf(Info.ObjectNow, slot));
        return state.outgm_obj[slot].PositionOf(0) + Vector2.Truncate(new Vector2(obj_adjust_x[button], -obj_adjust_y[button]));
    }

    /// <summary>The first pass for a button: pulls it off the edges and notes where that leaves it.</summary>
    void CreateThreeButton(int slot, int button)
    {
        var scale = Info.gameUIscale;
        var half = Screen.Center / scale;
        var wanted = state.outgm_obj[slot].PositionOf(0);
        var place = wanted.WithY(Math.Clamp(wanted.Y, -0.75f * half.Y, 0.75f * half.Y));
        if (place.Y < -0.7f * half.Y && place.X > 0.8f * half.X)
            place = wanted + new Vector2(-CornerShift, CornerShift) * scale;
        (obj_adjust_x[button], obj_adjust_y[button]) = (place.X - wanted.X, wanted.Y - place.Y);
        (objchkx[button], objchky[button]) = (place.X * scale, place.Y * scale);
    }

    /// <summary>
    /// Pushes button j left (-1) or right (1) of button i, or both apart (0), by as much as they are too close.
    /// </summary>
    void checkObjAdjX(int i, int j, int dire)
    {
        var distance = Vector2.Distance(new Vector2(objchkx[i], objchky[i]), new Vector2(objchkx[j], objchky[j]));
        var shortfall = Math.Max(0, Clearance * Info.gameUIscale - distance);
        obj_adjust_x[i] -= dire == 0 ? shortfall / 2 : 0;
        obj_adjust_x[j] += dire == 0 ? shortfall / 2 : dire * shortfall;
    }
}
