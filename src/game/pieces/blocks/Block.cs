using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>
/// A piece that stands on a cell. It asks the board when it may move and then moves itself; the board alone decides
/// who occupies which cell.
/// </summary>
public abstract partial class Block : BoardObject
{
    public enum StateType
    {
        Idle,
        Swap,
        Fill,
        Fill_ConveyorBelt,
        Fill_Yoyo,
        Destroy,
        ReshuffleReady,
        Reshuffle,
        ClusterFromMirrorBall,
        ReadyMirrorBallExplode,
        MirrorBallExplode,
    }

    const int _kDefaultOrderInLayer = 20;
    const string _kIdleAnimName = "Idle";

    public bool EnableSwap = true;
    public bool EnableFill = true;
    public BlockType BlockType;
    public BlockColorType ColorType = BlockColorType.None;
    public int Identifier;

    /// <summary>The cell the board files the piece under. The picture lags behind while the piece moves.</summary>
    public Point Coord;

    /// <summary>The map left this piece's colour to chance.</summary>
    public bool RandomNormal;

    protected Skeleton _sanim = null!;
    protected CellOccupationFlag _explosionFlag;

    float _stateTimer;
    int _mirrorBallExplosionParentId;
    float _mirrorBallExplosionDelay;

    public StateType State { get; protected set; }

    public bool IsIdleState() => State == StateType.Idle;

    public bool CanMove() => IsIdleState();

    public bool IsFillState() => State is StateType.Fill or StateType.Fill_ConveyorBelt or StateType.Fill_Yoyo;

    public bool IsFillConveyorBeltState() => State == StateType.Fill_ConveyorBelt;

    protected override void OnCreate() => _sanim = Object.GetInChildren<Skeleton>()!;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        State = StateType.Idle;
        _stateTimer = 0;
        _grabTimer = -1;
        _fillAcceleration = 0;
        _explosionFlag = CellOccupationFlag.None;
        _mirrorBallExplosionParentId = -1;
        _mirrorBallExplosionDelay = 0;
        (_tutorialRecommendType, _tutorialMoveDirection) = (TutorialRecommendType.None, DirectionType.None);
        _sanim.Window = null;
        ForgetSwapPartner();
        ResetActiveItemIgnored();
        AssignSortingOrder(Coord.y + _kDefaultOrderInLayer);
        PlayAppearAnimation();

        Listen<EvntInGameActiveItemState>(OnEvent);
        Listen<EvntInGameMirrorBallExplode>(OnEvent);
        Listen<EvntInGameMoveCount>(OnEvent);
        Listen<EvntInGameState>(OnEvent);
    }

    protected override void Update()
    {
        if (_grabTimer > 0)
            _grabTimer -= Time.Delta;

        if (Progress.InGameState == InGameStateType.Reshuffle)
        {
            if (State == StateType.Reshuffle && TravelTo(Coord, _kReshuffleMoveSpeed))
                OnArrivalReshuffleState();
            return;
        }

        switch (State)
        {
            case StateType.Idle: UpdateIdleState(); break;
            case StateType.Fill: UpdateFillState(); break;
            case StateType.Fill_ConveyorBelt: UpdateFillConveyorBeltState(); break;
            case StateType.Fill_Yoyo: UpdateFillYoyoState(); break;
            case StateType.MirrorBallExplode: UpdateMirrorBallExplodeState(); break;
        }
    }

    public virtual void AssignSortingOrder(int order) => _sanim.SortingOrder = order;

    public virtual string GetIdleAnimationName() => _kIdleAnimName;

    public virtual void PlayIdleAnimation()
    {
        if (State != StateType.Destroy)
            _sanim.Loop(GetIdleAnimationName());
    }

    public virtual void PlayAppearAnimation() => PlayThenIdle("Appear");

    protected TrackEntry PlayThenIdle(string clip) => _sanim.PlayThenLoop(clip, GetIdleAnimationName());

    public virtual void OnExplosionBreak(CellOccupationFlag flag) => _explosionFlag = flag;

    /// <summary>The piece is part of a match.</summary>
    public virtual void OnClustering(int clusterId, Point sourceCoord, ClusterType clusterType, ClusteringSourceType sourceType)
    {
    }

    /// <summary>A piece was matched on a neighbouring cell.</summary>
    public virtual void OnClusteringBreak(ClusteringSourceType sourceType)
    {
    }

    /// <summary>The board has let go of the piece. Kinds that have a farewell to play return to their pool later.</summary>
    public virtual void OnDestroyed()
    {
        State = StateType.Destroy;
        ReturnToPool();
    }

    public void DestoyImmediately()
    {
        State = StateType.Destroy;
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
        if (Occupied)
            ReturnToPool();
    }

    /// <summary>Marks the piece to go off the given time after a mirror ball's signal.</summary>
    public void AssignStateMirrorBallReadyExplode(int parentId, float delay)
    {
        _stateTimer = 0;
        State = StateType.ReadyMirrorBallExplode;
        _mirrorBallExplosionParentId = parentId;
        _mirrorBallExplosionDelay = delay;
        _sanim.Loop("Bomb_5_Ready");
    }

    void OnEvent(EvntInGameMirrorBallExplode e)
    {
        if (State != StateType.ReadyMirrorBallExplode || e.ParentBlockId != _mirrorBallExplosionParentId)
            return;
        State = StateType.MirrorBallExplode;
        if (e.Grass)
            Changes.LoadGrassTile(Coord, true);
        _stateTimer = 0;
    }

    // Repeats every frame until the piece gives way: a newborn bomb has to outlive its immunity first.
    void UpdateMirrorBallExplodeState()
    {
        _stateTimer += Time.Delta;
        if (_stateTimer <= _mirrorBallExplosionDelay)
            return;
        OnExplosionBreak(CellOccupationFlag.Explosion | CellOccupationFlag.Clustering);
        Cascade.ProcessPostponedMirrorBallBomb(_mirrorBallExplosionParentId, Coord);
    }

    protected virtual void OnEvent(EvntInGameMoveCount e)
    {
        if (IsIdleState())
            PlayIdleAnimation();
    }

    void OnEvent(EvntInGameState e)
    {
        if (e.State == InGameStateType.Reshuffle)
            PlayIdleAnimation();
    }
}
