namespace Sunvarrow.Engine.Animation;

/// <summary>A figure's parts, skins and clips, as read from a ".rig" file. Every skeleton that shows it shares it.</summary>
public sealed class Rig
{
    public const string Extension = ".rig";

    /// <summary>The name that stands for no attachment, or no sprite.</summary>
    internal const string Nothing = "-";

    public static Rig Load(AssetStore assets, string path) =>
        assets.Parsed(path, static (store, key) => new RigReader(store, key).Read());

    public required string Path { get; init; }

    public required IReadOnlyDictionary<string, Clip> Clips { get; init; }

    public IEnumerable<string> SkinNames => Skins.Keys;

    /// <summary>Parents come before their children.</summary>
    internal RigPart[] Parts { get; init; } = [];

    /// <summary>Indices of the parts that have attachments, back to front.</summary>
    internal int[] DrawOrder { get; init; } = [];

    internal RigSkin DefaultSkin { get; init; } = null!;

    internal Dictionary<string, RigSkin> Skins { get; init; } = [];

    /// <summary>Seconds over which one clip fades into the next.</summary>
    internal float Mix { get; init; }

    public bool HasAttachment(string slot, string attachment) =>
        IndexOf(slot) is >= 0 and var index && Parts[index].Attachments.Contains(attachment);

    internal int IndexOf(string part) => Array.FindIndex(Parts, candidate => candidate.Name == part);
}
