namespace Sunvarrow.Pieces;

/// <summary>The walker: nothing harms it, and it leaves the board only through an exit cell.</summary>
public sealed class BlockOffWork : Block
{
    const float _kFillDelay = 1.05f;

    public override void PlayAppearAnimation() => PlayIdleAnimation();

    public override void AssignStateFill(Point coord)
    {
        base.AssignStateFill(coord);
        _sanim.Loop("Move");
    }

    public override void OnArrival()
    {
        ComeToRest();
        PlayIdleAnimation();
        TryLeave();
    }

    // Trading places with an ordinary piece needs a match, exit or no exit.
    public override bool OnSwap(bool foundCluster) => (foundCluster || _swapBlockType != BlockType.Normal) && TryLeave();

    public override void OnDestroyed() => State = StateType.Destroy;

    protected override bool Ignores(InGameItemType item) => item != InGameItemType.Play_Hammer2;

    bool TryLeave()
    {
        if (!Cells.IsExitSpot(Coord))
            return false;
        PlaySound("Puzzle_Monkey_End");
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
        KeepClosed(Coord, _kFillDelay);
        Progress.ReserveNextCreationBlock(BlockType.SpecialOffWork, 0);
        StartRoutine(PlayOutProcess(_sanim, "Disappear"));
        return true;
    }
}
