using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>Sets off every piece of one colour, as bombs if its partner is one; with another ball, the whole board.</summary>
public sealed class BlockBombMirrorBall(MirrorBeams beams) : BlockBomb
{
    public enum ExplodeType { None, Mine, Both }

    const int _kBurningOrderInLayer = 1500;

    protected override bool AnswersDoubleTouch => true;

    /// <summary>Blasts never set a mirror ball off.</summary>
    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
    }

    public override void OnDestroyed() => State = StateType.Destroy;

    ExplodeType GetExplodeType() =>
        _swapBlockType != BlockType.MirrorBall ? ExplodeType.Mine : IsOnSwapSource ? ExplodeType.None : ExplodeType.Both;

    protected override void Explode()
    {
        var type = GetExplodeType();
        if (type == ExplodeType.Both)
            ExplodeEntire();
        StartRoutine(ExplodeProcess(type == ExplodeType.Mine ? ExplodeSingle() : 0));
    }

    void ExplodeEntire() => Board.ExplodeWholeBoard(Coord);

    // Touched twice, set off by the clear bonus or swapped into an empty cell, the ball has no partner and draws a colour.
    float ExplodeSingle()
    {
        Point? partner = _swapBlockType == BlockType.None ? null : _swapPairCoord;
        return Board.ConvertColor(Identifier, partner, _swapBlockType, _swapBlockColor, HasGrass(Coord), beams);
    }

    IEnumerator<Wait> ExplodeProcess(float burnTime)
    {
        State = StateType.Destroy;
        AssignSortingOrder(_kBurningOrderInLayer);
        _sanim.Loop("Fire");
        yield return Wait.Seconds(burnTime);

        Board.RemoveBlock(Coord, BlockBreakType.Clustering);
        KeepClosed(Coord, _kFillDelay);
        yield return _sanim.Play("Explosion").Completion;
        ReturnToPool();
    }
}
