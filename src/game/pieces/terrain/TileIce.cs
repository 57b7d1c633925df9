namespace Sunvarrow.Pieces;

/// <summary>Ice that loses a layer whenever the piece on it breaks.</summary>
public sealed class TileIce(Skeleton sanim) : Tile(BlockType.TileIce, sanim)
{
    const float RemoveDelay = 0.35f;

    /// <summary>The hits it takes before the last one.</summary>
    public int Grade;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        sanim.Loop(LayerClips.Idle(Grade));
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    public override void OnExplosionBreak() => Break();

    void OnEvent(EvntInGameBlockDestroyed e)
    {
        if (e.Coord == Coord && !GameUtility.IsSpecialBlock(e.BlockType) && e.BreakType != BlockBreakType.Change)
            Break();
    }

    void Break()
    {
        // The board still lists the tile for a moment after its last layer has gone.
        if (Grade < 0)
            return;
        string breaking = LayerClips.Break(Grade--);
        PlaySound("Puzzle_Ice_Break");
        if (Grade >= 0)
        {
            sanim.PlayThenLoop(breaking, LayerClips.Idle(Grade));
            return;
        }

        // The board times the removal, since this object may be back in its pool by then.
        var (changes, identifier) = (Changes, Identifier);
        Scene.After(RemoveDelay, () => changes.RequestRemoveTile(identifier));
        StartRoutine(PlayOutProcess(sanim, LayerClips.LastBreak));
    }
}
