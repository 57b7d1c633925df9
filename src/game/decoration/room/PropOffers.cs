namespace Sunvarrow.Decoration;

/// <summary>Which props a room offers; where their add-buttons go is in the layout part.</summary>
public sealed partial class PropOffers(SaveData state)
{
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
        Nudge(offered);
        return offered;
    }
}
