/*
 * Finds and plays out colour matches for one ordinary piece. Update runs one of two timers, a fast
 * one opened by a landing, a finished swap or a reshuffle arrival, and a slow one at rest, and
 * asks Cascade.ProcessCluster about the piece's cell when a check falls due. OnClustering receives
 * a match and either resolves it at once or stores it until OnExplosionBreak. Both ways end in
 * ResolveCluster, which takes the piece off the board and starts the routine that pops it or
 * slides it to the source cell.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>The coloured piece that makes matches. It keeps asking the board whether it has become part of one.</summary>
public sealed partial class BlockNormal : Block
{
    const int _kClusterDestroyOrderInLayer = 500;
    const float _kClusterDestroySpeed = 5;
    const float _kClusterCheckDuration = 0.55f;
    const float _kClusterWaitingDuration = 0.15f;
    const float _kClusterCheckTick = 0.1f;
    /// <summary>
    /// The tick starts at 0.07 of its 0.1 s, so the first check after a move comes once a little
    /// over 0.03 s has passed, and later ones wait the full tick.
    /// </summary>
    const float ClusterCheckHeadStart = 0.07f;
    const float _kClusterCheckTickOnIdle = 0.5f;
    const float PopFillDelay = 0.2f;
    const float PressFillDelay = 0.4f;
    const float PressSourceLifetime = 0.2f;

    float _clusterCheckTimerOnIdle;
    float _clusterCheckTimerOnFill;
    float _clusterCheckTickOnFill;
    bool _clusterFromMirrorBall;
    Point _clusterMirrorBallCoord;
    ClusterType _clusterMirrorBallClusterType;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        ShowColor();
        _clusterCheckTimerOnIdle = 0;
        ResetClusteringChecker();
        _clusterFromMirrorBall = false;
        Listen<EvntInGameCoverDestroyed>(OnEvent);
    }

    protected override void Update()
    {
        base.Update();
        // The order of the tests matters: IsClusterCheckDue advances the timers, so both stand
        // still during a reshuffle. A successful match closes the fast window; a failed one leaves
        // it running for the next tick.
        if (Progress.InGameState != InGameStateType.Reshuffle && IsClusterCheckDue()
            && Cascade.ProcessCluster(Coord, ClusteringSourceType.Fill))
            ResetClusteringChecker();
    }

    public override void OnArrival()
    {
        base.OnArrival();
        OpenClusteringChecker();
    }

    public override void OnEndSwap()
    {
        base.OnEndSwap();
        OpenClusteringChecker();
    }

    protected override void OnArrivalReshuffleState()
    {
        base.OnArrivalReshuffleState();
        OpenClusteringChecker();
    }

    void OnEvent(EvntInGameCoverDestroyed e)
    {
        // Losing the cover can free a match at once, so an idle piece asks straight away instead
        // of waiting up to half a second for the idle timer.
        if (e.Coord == Coord && IsIdleState())
            Cascade.ProcessCluster(Coord, ClusteringSourceType.Fill);
    }

    void OpenClusteringChecker() =>
        (_clusterCheckTimerOnFill, _clusterCheckTickOnFill) = (_kClusterCheckDuration, ClusterCheckHeadStart);

    /// <summary>
    /// The -1 fails the "&gt; 0" test in IsClusterCheckDue, which hands the piece over to the idle
    /// timer.
    /// </summary>
    void ResetClusteringChecker() => (_clusterCheckTimerOnFill, _clusterCheckTickOnFill) = (-1, 0);

    // A piece looks often just after it has moved, and now and then at rest.
    bool IsClusterCheckDue() => _clusterCheckTimerOnFill > 0 ? IsCheckDueOnFill() : IsCheckDueOnIdle();

    bool IsCheckDueOnFill()
    {
        // A piece that stops being idle gives up the rest of its window; the next landing or swap
        // opens a new one.
        if (!IsIdleState())
        {
            ResetClusteringChecker();
            return false;
        }
        _clusterCheckTimerOnFill -= Time.Delta;
        if ((_clusterCheckTickOnFill += Time.Delta) <= _kClusterCheckTick)
            return false;
        // The test below takes the time since the window opened. With 0.45 s left, 0.10 s have
        // passed and a falling neighbour still holds the check back; with 0.35 s left, 0.20 s have
        // passed and the check goes ahead regardless.
        _clusterCheckTickOnFill = 0;

        // Neighbours still on their way get a moment to land, so that a run of five is not taken for a three.
        return _kClusterCheckDuration - _clusterCheckTimerOnFill > _kClusterWaitingDuration || !HasFallingNeighbor();
    }

    bool IsCheckDueOnIdle()
    {
        // Time adds up even while the piece is busy, so a piece that has been busy for long is due
        // on its first idle frame.
        if ((_clusterCheckTimerOnIdle += Time.Delta) < _kClusterCheckTickOnIdle || !IsIdleState())
            return false;
        // Cleared before the neighbour test, so a falling neighbour costs another full half
        // second, not just a frame.
        _clusterCheckTimerOnIdle = 0;
        return !HasFallingNeighbor();
    }

    bool HasFallingNeighbor()
    {
        foreach (var side in Directions.Sides)
        {
            var neighbor = Coord.Step(side);
            if (Cells.ValidateCellCoordinate(neighbor) && Motion.IsExistFallingBlock(neighbor))
                return true;
        }
        return false;
    }

    public override void OnClustering(int clusterId, Point sourceCoord, ClusterType clusterType, ClusteringSourceType sourceType)
    {
        // A piece already being destroyed, or already promised to a mirror ball, must not be
        // resolved or stored a second time.
        if (State is StateType.Destroy or StateType.ClusterFromMirrorBall)
            return;
        if (sourceType != ClusteringSourceType.InputSwapMirrorBall)
        {
            ResolveCluster(clusterId, sourceCoord, clusterType, sourceType);
            return;
        }

        // Matched by swapping with a mirror ball: the match waits for the ball's blast.
        _clusterFromMirrorBall = true;
        State = StateType.ClusterFromMirrorBall;
        _clusterMirrorBallCoord = sourceCoord;
        _clusterMirrorBallClusterType = clusterType;
    }

    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
        base.OnExplosionBreak(flag);
        if (_clusterFromMirrorBall)
        {
            // The blast settles the stored match under cluster id -1. Calling ResolveCluster
            // directly, past OnClustering, matters because the state is still
            // ClusterFromMirrorBall and the guard there would drop the match.
            ResolveCluster(-1, _clusterMirrorBallCoord, _clusterMirrorBallClusterType, ClusteringSourceType.Input);
            return;
        }

        bool asMatch = (flag & CellOccupationFlag.Clustering) != 0;
        Changes.RemoveBlock(Coord, asMatch ? BlockBreakType.Clustering : BlockBreakType.Self);
        Explosions.CreateBlockExplosionParticle(ColorType, Coord);
        if (asMatch)
            OnDestroyed();
    }

    void ResolveCluster(int clusterId, Point sourceCoord, ClusterType clusterType, ClusteringSourceType sourceType)
    {
        // Set before the board is told, so that a further OnClustering call for this piece returns
        // at its guard. A Row3 match then pops in place and holds its cell for 0.2 s; any other
        // type slides to the source cell and holds its own for 0.4 s.
        State = StateType.Destroy;
        Changes.RemoveBlock(Coord, BlockBreakType.Clustering, clusterId, sourceType);
        if (clusterType == ClusterType.Row3)
        {
            KeepClosed(Coord, PopFillDelay);
            Explosions.CreateBlockExplosionParticle(ColorType, Coord);
            StartRoutine(PlayOutProcess(_sanim, "Remove"));
        }
        else
        {
            KeepClosed(Coord, PressFillDelay);
            StartRoutine(PressProcess(sourceCoord));
        }
    }

    /// <summary>Slides into the cell where the match leaves its bomb.</summary>
    IEnumerator<Wait> PressProcess(Point sourceCoord)
    {
        AssignSortingOrder(_kClusterDestroyOrderInLayer);
        if (sourceCoord == Coord)
        {
            _sanim.Loop(GetIdleAnimationName());
            yield return Wait.Seconds(PressSourceLifetime);
        }
        else
        {
            // The offset runs from this piece to the source. From (2,3) to (3,4) it is (1,1),
            // product 1, giving Diagonal_L; to (3,2) it is (1,-1), product -1, giving Diagonal_R.
            // An offset of (0,0) cannot get here, as the branch above takes it.
            _sanim.Play((sourceCoord.x - Coord.x, sourceCoord.y - Coord.y) switch
            {
                (0, _) => "Press_Vertical",
                (_, 0) => "Press_Horizontal",
                var (dx, dy) => dx * dy > 0 ? "Press_Diagonal_L" : "Press_Diagonal_R",
            });
            while (!TravelTo(sourceCoord, _kClusterDestroySpeed))
                yield return Wait.Frame;
        }
        ReturnToPool();
    }
}
