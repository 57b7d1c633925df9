using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sunvarrow.Decoration;

/// <summary>
/// A room's room.json. Its points are those of the room's art: screen pixels from the top left corner of the
/// screen at rest.
/// </summary>
// Members have setters, not init: the reader keeps a member's initial value only where it can set it.
// A member whose name is wrong is a fault of the file, not a default.
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record RoomPlan
{
    /// <summary>The slots at which the groups end; none for one group of all the slots.</summary>
    public int[] Groups { get; set; } = [];

    [JsonRequired]
    public Prop[] Props { get; set; } = [];

    public Effect[] Effects { get; set; } = [];

    [JsonConverter(typeof(JsonStringEnumConverter<Scroll>))]
    public enum Scroll
    {
        None,
        Up,
        Down,
    }

    [JsonConverter(typeof(JsonStringEnumConverter<EffectKind>))]
    public enum EffectKind
    {
        /// <summary>Spouts from every variant of the first prop.</summary>
        Fountain,
        Shimmer,
    }

    public static string FileOf(string room) => $"rooms/{room}/room.json";

    public static RoomPlan Of(AssetStore assets, string room) => assets.Parsed(FileOf(room), Read);

    static RoomPlan Read(AssetStore assets, string file)
    {
        RoomPlan? plan;
        try
        {
            plan = JsonSerializer.Deserialize(assets.ReadText(file), RoomJson.Default.RoomPlan);
        }
        catch (JsonException failure)
        {
            throw new AssetException(file, failure.Message, failure);
        }
        var fault = plan == null ? "it is empty" : plan.FindFault();
        return fault == null ? plan! : throw new AssetException(file, fault);
    }

    string? FindFault()
    {
        if (Props is null || Props.Length is 0 or > varnhold_save_info.Slots)
            return $"a room has 1 to {varnhold_save_info.Slots} props";
        if (Groups.Any(limit => limit < 0 || limit > Props.Length))
            return "a group ends outside the props";
        if (Effects.Any(effect => effect is not { At.Length: 2, Area.Length: 2 }))
            return "an effect's place and area are two numbers each";
        return Props.Select(prop => prop switch
        {
            { Id: "" } => "a prop has no id",
            _ when Props.Count(other => other.Id == prop.Id) > 1 => $"there are two props \"{prop.Id}\"",
            { Depth: < 1 or > RoomLayers.PropDepths } => $"{prop.Id}: depth must be 1 to {RoomLayers.PropDepths}",
            { Button.Length: not 2 } => $"{prop.Id}: button must be x and y",
            _ when prop.Touch.Length == 0 || prop.Touch.Any(area => area.Length != 4) => $"{prop.Id}: touch must list x, y, w, h",
            _ => null,
        }).FirstOrDefault(fault => fault != null);
    }

    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    public sealed record Prop
    {
        public string Id { get; set; } = "";
        public int Depth { get; set; }

        /// <summary>Where its add-button and its circle go.</summary>
        public float[] Button { get; set; } = [];

        /// <summary>The rectangles in which a tap picks it.</summary>
        public float[][] Touch { get; set; } = [];

        /// <summary>Which way the camera looks while its variant is chosen.</summary>
        public Scroll Scroll { get; set; }

        public bool Reveal { get; set; }

        [JsonIgnore]
        public IEnumerable<Bounds> Areas => Touch.Select(area => new Bounds(area[0], area[1], area[2], area[3]));
    }

    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    public sealed record Effect
    {
        public EffectKind Kind { get; set; }
        public float[] At { get; set; } = [];
        public float[] Area { get; set; } = [460, 110];
    }
}
