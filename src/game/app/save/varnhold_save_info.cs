using System.Text.Json.Serialization;

namespace Sunvarrow.App;

/// <summary>The placements of one room, as the save keeps them.</summary>
public struct varnhold_save_info
{
    public const int Slots = 20;
    public const int Variants = 3;
    public const int NoVariant = -1;

    public int locatedObjCount;
    public List<bool> objectLocated;
    public List<int> selectedObjNum;
    public int maxObjCount;

    /// <summary>
    /// The room's last prop is placed and its clear rewards are not yet paid. A save from before this was kept has
    /// none, and so says that every finished room has had its celebration. The save names it as it always has.
    /// </summary>
    [JsonPropertyName("clearRewardDue")]
    public bool ClearRewardDue;

    public static varnhold_save_info Empty() => new()
    {
        objectLocated = [.. Enumerable.Repeat(false, Slots)],
        selectedObjNum = [.. Enumerable.Repeat(NoVariant, Slots)],
    };

    /// <summary>A copy that a room can trust: every slot is there, and a prop is placed only in a variant that exists.</summary>
    public readonly varnhold_save_info Repaired()
    {
        var room = Empty();
        for (int slot = 0; slot < Slots; slot++)
        {
            int variant = slot < selectedObjNum?.Count ? selectedObjNum[slot] : NoVariant;
            if (variant is < 0 or >= Variants)
                continue;
            room.selectedObjNum[slot] = variant;
            room.objectLocated[slot] = slot < objectLocated?.Count && objectLocated[slot];
        }
        room.locatedObjCount = room.objectLocated.Count(placed => placed);
        room.maxObjCount = Math.Clamp(maxObjCount, 0, Slots);
        room.ClearRewardDue = ClearRewardDue;
        return room;
    }
}
