using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>
/// What the four bombs share. When two are swapped, each decides for itself whether it performs the combination,
/// goes off alone, or leaves silently because its partner acts for both.
/// </summary>
public abstract class BlockBomb : Block
{
    protected const float _kFillDelay = Blasts._kFillDelay;
    const float _kImmuneTime = 0.6f;
    const int _kDefaultOrderInLayer = 25;

    float _immuneTimer;

    /// <summary>A newborn bomb survives the blasts of the move that made it.</summary>
    public bool IsImmuneState => _immuneTimer > 0;

    /// <summary>The kind of piece this bomb combines with. A bomb that a mirror ball has marked goes off alone.</summary>
    protected BlockType Partner => State == StateType.ReadyMirrorBallExplode ? BlockType.None : _swapBlockType;

    /// <summary>This is the piece that was not dragged, and so now stands where the drag began.</summary>
    protected bool IsOnSwapSource => Swapping.IsBlockSwapSourceCoord(Coord);

    protected virtual bool AnswersDoubleTouch => !IsImmuneState;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _immuneTimer = _kImmuneTime;
        PlayBornAnimation();
        AssignSortingOrder(_kDefaultOrderInLayer);
    }

    protected override void Update()
    {
        base.Update();
        if (IsImmuneState)
            _immuneTimer -= Time.Delta;
    }

    public void PlayBornAnimation() => PlayThenIdle("Born");

    public override void PlayIdleAnimation()
    {
        if (!IsImmuneState)
            base.PlayIdleAnimation();
    }

    public override void OnDoubleTouched()
    {
        if (!AnswersDoubleTouch || State == StateType.Destroy)
            return;
        if (Progress.IsTutorialProcess && _tutorialRecommendType != TutorialRecommendType.Use)
            return;
        Progress.AddMoveIndex();
        Detonate();
    }

    public override void OnStartSwap(Point swapPairCoord, bool source)
    {
        base.OnStartSwap(swapPairCoord, source);
        if (source && HasGrass(swapPairCoord))
            Changes.LoadGrassTile(Coord, true);
    }

    public override bool OnSwap(bool foundCluster)
    {
        bool mirrorBallActsForBoth = _swapBlockType == BlockType.MirrorBall && BlockType != BlockType.MirrorBall;
        if (IsImmuneState || mirrorBallActsForBoth)
            return false;
        Detonate();
        return true;
    }

    public override void OnArrival()
    {
        if (State == StateType.Fill_Yoyo && BlockType != BlockType.MirrorBall)
            Detonate();
        else
            base.OnArrival();
    }

    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
        base.OnExplosionBreak(flag);
        if (!IsImmuneState)
            Detonate();
    }

    public void ExplodeOnResult() => Detonate();

    public void ML_UseBlock()
    {
        Log.Info("ML_UseBlock");
        if (IsImmuneState)
            Log.Info("ML_UseBlock ???");
        Log.Info("ML_UseBlock 2");
        Progress.AddMoveIndex();
        Log.Info("ML_UseBlock 3");
        Detonate();
        Log.Info("ML_UseBlock 4");
    }

    protected abstract void Explode();

    /// <summary>Whether this bomb, with its present partner, leaves silently and lets the partner do the combination.</summary>
    protected abstract bool LeavesBlastToPartner { get; }

    void Detonate()
    {
        if (State == StateType.Destroy)
            return;
        PartFromImmunePartner();
        Explode();
    }

    // A newborn partner refuses its own half of a combination, and this bomb still does its own. Only where its own
    // half is to leave the blast to the partner would it vanish with no blast at all: then it goes off alone.
    void PartFromImmunePartner()
    {
        if (_swapBlockType == BlockType.None || !LeavesBlastToPartner
            || Cells.GetBlockController(_swapPairCoord) is not BlockBomb { IsImmuneState: true } partner)
            return;
        ForgetSwapPartner();
        partner.ForgetSwapPartner();
    }
}
