using Newtonsoft.Json;

namespace Sunvarrow.Decoration;

/// <summary>
/// A room's room.json. Its points are those of the room's art: screen pixels from the top left corner of the
/// screen at rest.
/// </summary>
public sealed record RoomPlan
{
    /// <summary>The slots at which the groups end; none for one group of all the slots.</summary>
    public int[] Groups { get; init; } = [];

    [JsonProperty(Required = Required.Always)]
    public Prop[] Props { get; init; } = [];

    public Effect[] Effects { get; init; } = [];

    public enum Scroll
    {
        None,
        Up,
        Down,
    }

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
            var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            plan = JsonConvert.DeserializeObject<RoomPlan>(assets.ReadText(file), strict);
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
        if (Props.Length is 0 or > varnhold_save_info.Slots)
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

    public sealed record Prop
    {
        public string Id { get; init; } = "";
        public int Depth { get; init; }

        /// <summary>Where its add-button and its circle go.</summary>
        public float[] Button { get; init; } = [];

        /// <summary>The rectangles in which a tap picks it.</summary>
        public float[][] Touch { get; init; } = [];

        /// <summary>Which way the camera looks while its variant is chosen.</summary>
        public Scroll Scroll { get; init; }

        public bool Reveal { get; init; }

        [JsonIgnore]
        public IEnumerable<Bounds> Areas => Touch.Select(area => new Bounds(area[0], area[1], area[2], area[3]));
    }

    public sealed record Effect
    {
        public EffectKind Kind { get; init; }
        public float[] At { get; init; } = [];
        public float[] Area { get; init; } = [460, 110];
    }
}
