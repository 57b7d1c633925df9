using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>
/// A document, collected by a blast or a match beside it. With no maker on the board it orders its own replacement.
/// </summary>
public sealed class BlockDocuments : Block
{
    const float _kFillDelay = 0.45f;

    bool HasMaker => Cells.IsExistBlockType(BlockType.SpecialDocMaker);

    public override void PlayAppearAnimation()
    {
        if (HasMaker)
            PlayThenIdle("Generate");
        else
            PlayIdleAnimation();
    }

    public override void OnArrival()
    {
        ComeToRest();
        PlayIdleAnimation();
    }

    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
        base.OnExplosionBreak(flag);
        Break(moveIndexOffset: 0);
    }

    // The player's own match is resolved before the move is counted, hence the offset.
    public override void OnClusteringBreak(ClusteringSourceType sourceType) =>
        Break(sourceType == ClusteringSourceType.Input ? 1 : 0);

    public override void OnDestroyed() => State = StateType.Destroy;

    protected override bool Ignores(InGameItemType item) => item == InGameItemType.Play_Hammer3;

    void Break(int moveIndexOffset)
    {
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
        KeepClosed(Coord, _kFillDelay);
        PlaySound("Puzzle_Flower_Break");
        StartRoutine(PlayOutProcess(_sanim, "Break"));
        if (!HasMaker)
            Progress.ReserveNextCreationBlock(BlockType.SpecialDocument, moveIndexOffset);
    }
}
