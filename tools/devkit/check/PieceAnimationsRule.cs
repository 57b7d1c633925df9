/*
 * Builds each block and effect template in a game without a scene and compares it with what its
 * pool entry's type demands. The type selects the clip and skin names that every rig in the
 * template must have. Some types carry further demands on event times, clip lengths or the
 * collider. To give a piece a new clip, add its name to the type's arm in ClipsPlayedBy.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>The board's rules wait on clips and their events, so every template must have them, and in time.</summary>
public sealed class PieceAnimationsRule : ICheckRule
{
    /// <summary>An ice cream's cell is kept closed this long; a later blast would hit the piece that has fallen in.</summary>
    const float LatestBlast = 0.3f;
    /// <summary>
    /// In seconds, and both ends are allowed: a hit of 0.3 passes and one of 0.46 is a fault.
    /// </summary>
    const float ShortestMakerHit = 0.3f, LongestMakerHit = 0.45f;

    const string PieceClips =
        "Appear Idle Drop_Up Drop_Down Drop_Left Drop_Right Pick_Ready Pick_Left Pick_Right Pick_Up Pick_Down Bomb_5_Ready";

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        // The collection is filled before the game is disposed; a lazy query would build the
        // templates too late.
        using var game = GameSession.Start(firstScene: null, assets: assets);
        return
        [
            .. from path in game.World.Resources.Catalog.TemplatePaths
               where path.StartsWith("Prefabs/Block/") || path.StartsWith("Prefabs/Effect/")
               from fault in FaultsOf(game.World.Resources.Template(path))
               select $"{path}: {fault}",
        ];
    }

    static IEnumerable<string> FaultsOf(Template template)
    {
        // The spreads run both iterators inside the try, so an AssetException they throw also
        // becomes a fault of this template, and the other templates are still checked.
        try
        {
            var root = template.Build();
            var entry = root.Require<ObjectPoolEntry>();
            var rigs = root.GetAllInChildren<Skeleton>().Select(skeleton => skeleton.Rig);
            return [.. rigs.SelectMany(rig => RigFaults(entry, rig)), .. SetupFaults(entry)];
        }
        catch (AssetException fault)
        {
            return [fault.Message];
        }
    }

    /// <summary>
    /// Arms are tried from the top, so a derived type must stand above its base. A type without an
    /// arm gets "", which demands no clips.
    /// </summary>
    static string ClipsPlayedBy(ObjectPoolEntry entry) => entry switch
    {
        BlockNormal => $"{PieceClips} Remove Press_Vertical Press_Horizontal Press_Diagonal_L Press_Diagonal_R",
        BlockBombRocket => $"{PieceClips} Born Idle_Horizontal Idle_Vertical",
        BlockBombIceCream => $"{PieceClips} Born Explosion",
        BlockBombMirrorBall => $"{PieceClips} Born Fire Explosion",
        BlockBomb => $"{PieceClips} Born",
        BlockDocMaker => $"{PieceClips} Active1_Idle Active2_Idle Active1_Hit Active2_Hit",
        BlockDocuments => $"{PieceClips} Generate Break",
        BlockOffWork => $"{PieceClips} Move Disappear",
        BlockYoyo => $"{PieceClips} Active Move",
        BlockYoyoGoal => $"{PieceClips} End Dissappear",
        CoverChain => Layers(2),
        Cover or TileIce => Layers(3),
        TileGrass => "Generate Idle",
        PopcornFlyingBomb => "Launch Fly",
        BombPopcornExplosion => "Fire",
        BlockNormalExplosionSpine => "Bomb",
        _ => "",
    };

    /// <summary>
    /// Layers(2) gives Step1_Idle, Step1_Touch, Step1_Break and the same three for Step2, parted by
    /// spaces as ClipsPlayedBy's caller expects.
    /// </summary>
    static string Layers(int count) =>
        string.Join(' ', Enumerable.Range(1, count).Select(n => $"Step{n}_Idle Step{n}_Touch Step{n}_Break"));

    /// <summary>
    /// Skins of normal pieces are matched by the enum's member names, so a new colour needs a skin
    /// spelt the same in each of these rigs.
    /// </summary>
    static IEnumerable<string> SkinsWornBy(ObjectPoolEntry entry) => entry switch
    {
        BlockNormal or BlockNormalExplosionSpine => Enum.GetNames<BlockColorType>().Except([nameof(BlockColorType.None)]),
        BlockBombRocket => ["Horizontal", "Vertical"],
        _ => [],
    };

    static IEnumerable<string> RigFaults(ObjectPoolEntry entry, Rig rig)
    {
        foreach (var clip in ClipsPlayedBy(entry).Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(rig.Clips.Keys))
            yield return $"{rig.Path} has no clip \"{clip}\"";
        foreach (var skin in SkinsWornBy(entry).Except(rig.SkinNames))
            yield return $"{rig.Path} has no skin \"{skin}\"";

        // Without an "Explosion" clip the comparison is null == false, which is false, so only the
        // missing clip is reported above. The limit itself is too late: 0.29 passes, 0.3 does not.
        if (entry is BlockBombIceCream
            && rig.Clips.GetValueOrDefault("Explosion")?.Events.Any(e =>
                e is { Name: "Explosion", Time: < LatestBlast }) == false)
            yield return $"{rig.Path}: \"Explosion\" needs its event \"Explosion\" within {LatestBlast} s";
        foreach (var hit in rig.Clips.Values.Where(clip => entry is BlockDocMaker && clip.Name.EndsWith("_Hit")))
            if (hit.Duration is < ShortestMakerHit or > LongestMakerHit)
                yield return $"{rig.Path}: \"{hit.Name}\" must last {ShortestMakerHit} to {LongestMakerHit} s";
    }

    static IEnumerable<string> SetupFaults(ObjectPoolEntry entry)
    {
        if (entry is Cell && (entry.Object.Layer != "Cell" || entry.Object.Get<Collider>() == null))
            yield return "a cell needs a collider on the layer \"Cell\"";
        // The var pattern also matches null, so a hammer without an Animator goes on to
        // StrikesOnce, fails there and is reported.
        if (entry is ActiveItemHammer && entry.Object.GetInChildren<Animator>()?.Graph is var graph
            && !StrikesOnce(graph?.States[0]))
            yield return $"{graph?.Path} must play once, with one \"Hit\" within {ActiveItemHammer.Lifetime} s";
    }

    /// <summary>
    /// The list pattern accepts exactly one "Hit", so none or two fail, as does one at Lifetime or
    /// later.
    /// </summary>
    static bool StrikesOnce(Clip? clip) => clip is { Loops: false, Next: null }
        && clip.Events.Where(e => e.Name == "Hit").ToArray() is [{ Time: < ActiveItemHammer.Lifetime }];
}
