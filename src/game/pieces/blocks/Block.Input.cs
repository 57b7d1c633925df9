/*
 * Tracks what input leaves on a piece: the touch window, the swap partner, the tutorial mark and
 * the dimming under an aimed item. A swap runs from OnStartSwap, which stores the partner and
 * raises the drawing order, to OnEndSwap, which frees the piece and forgets the partner. Hints and
 * tutorials both end in Beckon, which loops a clip for the wanted direction. Update counts the
 * touch window down, and Use clears all of this state before the piece is used again.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

// What the player does to a piece: touches, swaps and aimed hammers, and the hints and tutorials that invite them.
public abstract partial class Block
{
    const float DoubleTouchWindow = 0.5f;
    const int _kTutorialOrderInLayer = 2000;

    /// <summary>During a swap, this piece's former cell, where its partner now stands.</summary>
    protected Point _swapPairCoord;
    protected BlockType _swapBlockType = BlockType.None;
    protected BlockColorType _swapBlockColor = BlockColorType.None;

    /// <summary>
    /// Seconds left in which another touch counts as double. Update counts it down, and Use sets it
    /// to -1 so that the first touch after reuse opens a new window.
    /// </summary>
    float _grabTimer;

    protected TutorialRecommendType _tutorialRecommendType;
    DirectionType _tutorialMoveDirection;

    /// <summary>The piece is dimmed because the hammer being aimed cannot affect it.</summary>
    bool _activeItemIgnored;

    public TutorialRecommendType TutorialRecommendType => _tutorialRecommendType;

    public DirectionType TutorialMoveDirection => _tutorialMoveDirection;

    public bool IsIgnoredActiveItem => _activeItemIgnored;

    /// <summary>
    /// The first touch opens a window of 0.5 s, and a touch 0.3 s later finds 0.2 s left and counts
    /// as double. A double touch does not restart the window.
    /// </summary>
    public void Grab()
    {
        if (_grabTimer <= 0)
            _grabTimer = DoubleTouchWindow;
        else
            OnDoubleTouched();
    }

    public virtual void OnDoubleTouched()
    {
    }

    public bool ValidateSwap() => IsIdleState() && EnableSwap;

    /// <param name="source">This is the piece the player dragged.</param>
    public virtual void OnStartSwap(Point swapPairCoord, bool source)
    {
        State = StateType.Swap;
        // The partner's type and colour are copied now, so reading them later does not depend on
        // the partner still being there. With no piece on that cell the fields keep their earlier
        // values.
        if (Cells.GetBlockController(swapPairCoord) is { } partner)
            (_swapPairCoord, _swapBlockType, _swapBlockColor) = (swapPairCoord, partner.BlockType, partner.ColorType);
        // A tutorial piece is drawn at 2000. Otherwise the dragged piece gets 21 and its partner
        // 20, so the dragged one passes in front.
        bool highlighted = _tutorialRecommendType != TutorialRecommendType.None;
        AssignSortingOrder(highlighted ? _kTutorialOrderInLayer : _kDefaultOrderInLayer + (source ? 1 : 0));
    }

    /// <summary>True when the piece makes the swap count as a move, match or no match.</summary>
    public virtual bool OnSwap(bool foundCluster) => false;

    /// <summary>
    /// The order is reversed for the way back: the dragged piece gets 20 and its partner 21.
    /// </summary>
    public void OnReturnSwap(bool source) => AssignSortingOrder(_kDefaultOrderInLayer + (source ? 0 : 1));

    public virtual void OnEndSwap()
    {
        // A piece destroyed or claimed by a mirror ball during the swap must keep its state. Idle
        // would make it miss the mirror ball's signal or stop its countdown.
        if (State is not (StateType.Destroy or StateType.ReadyMirrorBallExplode or StateType.MirrorBallExplode))
            State = StateType.Idle;
        ForgetSwapPartner();
    }

    protected void ForgetSwapPartner() =>
        (_swapPairCoord, _swapBlockType, _swapBlockColor) = (Point.Zero, BlockType.None, BlockColorType.None);

    public void OnRecommended(PuzzleHintType hintType, Point coordFrom, Point coordTo)
    {
        // A moving or breaking piece ignores the hint, since the looped clip would replace the one
        // it is playing.
        if (!IsIdleState())
            return;
        if (hintType is PuzzleHintType.Use or PuzzleHintType.Sibling)
            Beckon(DirectionType.None);
        else if (hintType == PuzzleHintType.Swap)
            Beckon(Directions.Between(coordFrom, coordTo));
    }

    public void OnSelectedTutorialTarget(TutorialRecommendType type, DirectionType directionType)
    {
        AssignSortingOrder(_kTutorialOrderInLayer);
        (_tutorialRecommendType, _tutorialMoveDirection) = (type, directionType);
        if (type != TutorialRecommendType.None)
            Beckon(directionType);
    }

    public void OnResetTutorialTarget() => AssignSortingOrder(_kDefaultOrderInLayer);

    /// <summary>
    /// Rows count downwards, so Bottom needs a larger y: from (3,4) a pair at (3,5) passes and
    /// (3,3) fails. Only the side is tested, not the distance, and a mark without a direction
    /// allows no swap.
    /// </summary>
    public bool ValidateTutorialSwap(Point pairCoord) =>
        _tutorialRecommendType == TutorialRecommendType.Swap && _tutorialMoveDirection switch
        {
            DirectionType.Bottom => pairCoord.y > Coord.y,
            DirectionType.Top => pairCoord.y < Coord.y,
            DirectionType.Right => pairCoord.x > Coord.x,
            DirectionType.Left => pairCoord.x < Coord.x,
            _ => false,
        };

    void Beckon(DirectionType direction) => _sanim.Loop(direction switch
    {
        DirectionType.Bottom => "Pick_Down",
        DirectionType.Top => "Pick_Up",
        DirectionType.Right => "Pick_Right",
        DirectionType.Left => "Pick_Left",
        _ => "Pick_Ready",
    });

    /// <summary>Whether the piece dims, and cannot be struck, while this item is aimed.</summary>
    protected virtual bool Ignores(InGameItemType item) => false;

    void OnEvent(EvntInGameActiveItemState e)
    {
        // Going back to the idle clip first ends a hint that is still beckoning when aiming
        // starts.
        if (e.State == ActiveItemState.Casting && IsIdleState())
            PlayIdleAnimation();

        // Casting an item that the piece does not ignore also clears the dimming, so changing from
        // one item to another leaves no stale mark. States not named here change nothing.
        if (e.State == ActiveItemState.Casting && Ignores(e.ItemType))
            SetActiveItemIgnored();
        else if (e.State is ActiveItemState.Casting or ActiveItemState.Hit or ActiveItemState.Cancel)
            ResetActiveItemIgnored();
    }

    void SetActiveItemIgnored() => (_activeItemIgnored, _sanim.Color) = (true, DimmedColor);

    void ResetActiveItemIgnored() => (_activeItemIgnored, _sanim.Color) = (false, Color.White);
}
