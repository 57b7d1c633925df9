using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// The chains of a mirror ball or the third hammer: targets are marked one by one, and then go off together.
/// </summary>
public sealed class MirrorBallChains(BoardModel model, BoardRemovals removals, BoardEvents events) : IMirrorBallChains
{
    readonly record struct MirrorBallExplosionInfo(bool Grass, List<MirrorBallExplosionInfo.Explosion> Explosions)
    {
        /// <param name="ChangeBlockType">A bomb to turn the piece into first, or <c>Normal</c> to mark it as it is.</param>
        public record struct Explosion(
            Point Coord, float ChangeDelay, float ExplosionDelay, float TimeElapsed, BlockType ChangeBlockType);
    }

    readonly OrderedDictionary<int, MirrorBallExplosionInfo> _mirrorBallExplosionInfo = [];

    public void RegisterMirrorBallExplosion(int parentBlockId, bool grass) =>
        _mirrorBallExplosionInfo.TryAdd(parentBlockId, new MirrorBallExplosionInfo(grass, []));

    public void AddMirrorBallExplosion(int parentBlockId, Point coord, BlockType changeType, float changeDelay,
        float explosionDelay)
    {
        if (_mirrorBallExplosionInfo.TryGetValue(parentBlockId, out var chain))
            chain.Explosions.Add(new MirrorBallExplosionInfo.Explosion(coord, changeDelay, explosionDelay, 0, changeType));
    }

    public void UpdateMirrorBallExplosion()
    {
        for (var i = 0; i < _mirrorBallExplosionInfo.Count; i++)
        {
            var (parentBlockId, chain) = _mirrorBallExplosionInfo.GetAt(i);
            AdvanceChain(parentBlockId, chain.Explosions);
            if (chain.Explosions.Count > 0)
                continue;

            // At most one chain goes off in a frame.
            events.SendEvent_MirrorBallExplode(parentBlockId, chain.Grass);
            _mirrorBallExplosionInfo.RemoveAt(i);
            return;
        }
    }

    void AdvanceChain(int parentBlockId, List<MirrorBallExplosionInfo.Explosion> entries)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            entry.TimeElapsed += Time.Delta;
            entries[i] = entry;
            if (entry.TimeElapsed < entry.ChangeDelay)
                continue;
            entries.RemoveAt(i);
            ProcessMirrorBallChange(parentBlockId, entry);
        }
    }

    /// <summary>A normal piece, rocket, popcorn or ice cream: what a chain may turn into a bomb and mark.</summary>
    static bool IsChangeable(Block block) => block.BlockType is >= BlockType.Normal and < BlockType.MirrorBall;

    /// <summary>An entry names a cell, and anything may have fallen into that cell since the chain began.</summary>
    void ProcessMirrorBallChange(int parentBlockId, MirrorBallExplosionInfo.Explosion entry)
    {
        if (model.GetCoverController(entry.Coord) is { } cover)
        {
            if (cover.CoverType != BlockType.CoverBox)
                cover.OnExplosion();
            return;
        }

        // A lesser bomb that has come to the cell gives way to the chain's kind. Mirror balls, yoyos, documents and
        // walkers stay as they are: replaced, a goal piece would be lost uncounted, and marked, a ball would wait for
        // ever for a blast that cannot set it off.
        var present = model.GetBlockController(entry.Coord);
        if (GameUtility.IsBombBlock(entry.ChangeBlockType) && (present == null || IsChangeable(present)))
            removals.RequestChangeBlock(entry.Coord, BlockTile.OfBomb(entry.ChangeBlockType));

        // Only what a blast can break is marked: anything else would wait in that state for ever.
        if (model.GetBlockController(entry.Coord) is not { } block || !IsChangeable(block))
            return;
        block.AssignStateMirrorBallReadyExplode(parentBlockId, entry.ExplosionDelay);
        SoundManager.Instance.PlaySoundLimited("Puzzle_Bomb_PinWheel_Select");
    }
}
