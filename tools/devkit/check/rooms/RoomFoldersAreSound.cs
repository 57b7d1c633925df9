/*
 * Loads the plan of each room and tests it alone and against the prop table, then looks in the
 * room's sprite sheet for the symbols that the plan calls for. InPlan and InArt yield bare
 * descriptions, and FindFaults puts the file's name before them. A room whose files cannot be read
 * adds the exception's message, and the next room is still checked.
 */
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>Every room has its plan, its pictures and a row for each prop, and every prop can be bought and changed.</summary>
public sealed class RoomFoldersAreSound : ICheckRule
{
    /// <summary>Where an add-button is clear of the bars, in the art's coordinates.</summary>
    static readonly Bounds ButtonArea = Bounds.Between(new(160, 200), new(1700, 830));

    /// <summary>
    /// The least distance between the buttons of two props in the same group.
    /// </summary>
    const float ButtonClearance = 170;

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        // A lookup gives an empty sequence for an unknown key, so a room without rows counts 0
        // instead of throwing.
        var props = RoomTables.PropRows(assets).ToLookup(RoomTables.RoomOf);
        List<string> faults = [];
        foreach (var room in RoomTables.RoomRows(assets).SkipLast(1).Select(RoomTables.RoomOf))
        {
            try
            {
                var plan = RoomPlan.Of(assets, room);
                faults.AddRange(InPlan(plan, props[room].Count()).Select(fault => $"{RoomPlan.FileOf(room)}: {fault}"));
                faults.AddRange(InArt(assets, room, plan).Select(fault => $"{RoomBuilder.SheetOf(room)}.svg: {fault}"));
            }
            catch (AssetException fault)
            {
                faults.Add(fault.Message);
            }
        }
        return faults;
    }

    static IEnumerable<string> InPlan(RoomPlan plan, int rows)
    {
        if (rows != plan.Props.Length)
            yield return $"it has {plan.Props.Length} props, but the prop table has {rows} rows for the room";
        // Each entry is the slot at which its group stops, not included. With seven props, 3 and 7
        // put slots 0-2 in the first group and 3-6 in the second, while 3 and 5 would leave the
        // last two props in neither. No entries at all means a single group.
        if (plan.Groups is not [] && (plan.Groups.Length > 3 || plan.Groups[^1] != plan.Props.Length || !Rises(plan.Groups)))
            yield return "up to three groups must end at rising slots, the last with the last prop";

        foreach (var (slot, prop) in plan.Props.Index())
        {
            var button = new Vector2(prop.Button);
            if (!ButtonArea.Contains(button))
                yield return $"{prop.Id}: its button is under a bar or at the edge";
            if (plan.PointToPick(prop) == null)
                yield return $"{prop.Id}: the props in front of it take every tap";
            // Looks only at earlier slots, so that each pair is compared once. Depths must differ
            // across the whole room, but buttons need clearance only within a group.
            foreach (var (otherSlot, other) in plan.Props.Index().Take(slot))
            {
                if (other.Depth == prop.Depth)
                    yield return $"{prop.Id}: it has the depth of {other.Id}";
                if (GroupOf(otherSlot) == GroupOf(slot) && Vector2.Distance(button, new Vector2(other.Button)) < ButtonClearance)
                    yield return $"{prop.Id}: its button overlaps that of {other.Id}";
            }
        }

        // The number of groups that have ended by this slot, which is the index of its own group.
        int GroupOf(int slot) => plan.Groups.Count(limit => limit <= slot);
    }

    static IEnumerable<string> InArt(AssetStore assets, string room, RoomPlan plan)
    {
        // A sheet that is not found counts as one without symbols, so the base and each variant
        // are then reported.
        var symbols = SpriteSheet.Find(assets, RoomBuilder.SheetOf(room))?.Symbols ?? [];
        if (symbols.FirstOrDefault(symbol => symbol.Name == "base")?.Frame != new Bounds(0, -180, 1920, 1440))
            yield return "it needs a symbol \"base\" with the viewBox \"0 -180 1920 1440\"";
        foreach (var name in plan.Props.SelectMany(RoomBuilder.VariantNames).Except(symbols.Select(symbol => symbol.Name)))
            yield return $"there is no symbol \"{name}\"";
    }

    /// <summary>
    /// Equal neighbours fail, as they would make an empty group; a single limit has no pairs and
    /// passes.
    /// </summary>
    static bool Rises(int[] limits) => limits.Zip(limits.Skip(1)).All(pair => pair.First < pair.Second);
}
