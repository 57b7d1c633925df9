using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>Sets off every piece of one colour, as bombs if its partner is one; with another ball, the whole board.</summary>
public sealed class BlockBombMirrorBall(MirrorBeams beams) : BlockBomb
{
    public enum ExplodeType { None, Mine, Both }

    const int BurningOrderInLayer = 1500;

    /// <summary>How long the ball burns before it leaves the board: until the pieces it marked go off.</summary>
    float _explosionSingleDelay;

    protected override bool AnswersDoubleTouch => true;

    /// <summary>Blasts never set a mirror ball off.</summary>
    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
    }

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _explosionSingleDelay = 0;
    }

    public override void OnDestroyed() => State = StateType.Destroy;

    ExplodeType GetExplodeType() =>
        _swapBlockType != BlockType.MirrorBall ? ExplodeType.Mine : IsOnSwapSource ? ExplodeType.None : ExplodeType.Both;

    protected override bool LeavesBlastToPartner => GetExplodeType() == ExplodeType.None;

    protected override void Explode()
    {
        var type = GetExplodeType();
        if (type == ExplodeType.Both)
            ExplodeEntire();
        else if (type == ExplodeType.Mine)
            ExplodeSingle();
        StartRoutine(ExplodeProcess());
    }

    void ExplodeEntire() => Explosions.ExplodeWholeBoard(Cells, Coord);

    // Touched twice, set off by the clear bonus or swapped into an empty cell, the ball has no partner and draws a colour.
    void ExplodeSingle()
    {
        Point? partner = _swapBlockType == BlockType.None ? null : _swapPairCoord;
        _explosionSingleDelay = Chains.ConvertColor(Cells, Progress, Identifier, partner, _swapBlockType, _swapBlockColor, HasGrass(Coord), beams);
    }

    IEnumerator<Wait> ExplodeProcess()
    {
        State = StateType.Destroy;
        AssignSortingOrder(BurningOrderInLayer);
        _sanim.Loop("Fire");
        yield return Wait.Seconds(_explosionSingleDelay);

        Changes.RemoveBlock(Coord, BlockBreakType.Clustering);
        KeepClosed(Coord, _kFillDelay);
        yield return _sanim.Play("Explosion").Completion;
        ReturnToPool();
    }
}
