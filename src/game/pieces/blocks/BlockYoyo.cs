/*
 * Counts hits as stored steps and spends them one cell at a time along the track. Update starts a
 * roll when the piece is idle and the board stable; MoveForward asks Motion for the next cell and
 * keeps the answer in _moveResult, which UpdateFillYoyoState and OnArrival read later.
 * AssignStateFillYoyo pays for the step when the move is granted, and OnArrival either rolls on,
 * rests or, at the goal, takes the yoyo off the board.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>Stores a step for every hit, and rolls them off along its track once the board has settled.</summary>
public sealed class BlockYoyo(SceneObject line) : Block
{
    /// <summary>The track drawn under the yoyo, turned to point the way ahead.</summary>
    readonly SceneObject _trLine = line;

    /// <summary>
    /// BlockYoyoGoal holds its cell closed for this same time, so a change here affects both
    /// pieces.
    /// </summary>
    internal const float _kFillDelay = 0.65f;
    const float StableTime = 0.35f;
    const float RetryInterval = 0.1f;

    /// <summary>
    /// The first open direction wins: with track to the left and to the top, the yoyo faces left.
    /// </summary>
    static readonly DirectionType[] FacingOrder =
        [DirectionType.Right, DirectionType.Left, DirectionType.Top, DirectionType.Bottom];

    int _moveStack;
    YoYoMoveResult _moveResult;
    float _postponedFowardCheckTimer;

    /// <summary>The cell the yoyo came from, which it never rolls back into.</summary>
    Point _prevMoveCoord;

    public Point PrevMoveCoord => _prevMoveCoord;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _moveStack = 0;
        // Its last stage ended at the goal, which would take it off the board on its first arrival.
        _moveResult = YoYoMoveResult.Wait;
        // Previous and current cell being equal means that there is no cell behind it yet.
        _prevMoveCoord = Coord;
        FaceTrack();

        // The map may lay the track after the yoyo.
        Listen<EvntInGameState>(e =>
        {
            if (e.State == InGameStateType.LoadingComplete)
                FaceTrack();
        });
    }

    protected override void Update()
    {
        base.Update();
        if (IsIdleState() && _moveStack > 0 && Progress.IsBoardStable(StableTime))
            MoveForward();
    }

    public override void PlayAppearAnimation() => PlayIdleAnimation();

    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
        base.OnExplosionBreak(flag);
        AddStep();
    }

    public override void OnClusteringBreak(ClusteringSourceType sourceType) => AddStep();

    public override void AssignStateFillYoyo(Point coord)
    {
        // Must come before the base call, while Coord is still read as the cell being left; the
        // event below sends it as CoordFrom. Rolling from (2,3) to (3,3) with two steps stored
        // leaves one, with (2,3) barred for the next step.
        _prevMoveCoord = Coord;
        base.AssignStateFillYoyo(coord);
        _moveStack--;
        PlaySound("Puzzle_Yoyo_Move");
        _sanim.Loop("Move");

        var moved = EventManager.Instance.GetEvent<EvntInGameYoyoMove>();
        (moved.CoordFrom, moved.CoordTo) = (_prevMoveCoord, coord);
        EventManager.Instance.QueueEvent(moved);
    }

    protected override void UpdateFillYoyoState()
    {
        // Only a yoyo told to wait while it still has steps asks again, a little over 0.1 s apart;
        // in every other case the base class carries on the movement.
        if (_moveStack <= 0 || _moveResult != YoYoMoveResult.Wait)
            base.UpdateFillYoyoState();
        else if ((_postponedFowardCheckTimer += Time.Delta) > RetryInterval)
        {
            _postponedFowardCheckTimer = 0;
            MoveForward();
        }
    }

    public override void OnArrival()
    {
        // The result dates from the request that began this roll, so it tells what the cell just
        // reached is. The goal ends the yoyo here, even with steps left over.
        if (_moveResult == YoYoMoveResult.Goal)
        {
            Changes.RemoveBlock(Coord, BlockBreakType.Self);
            KeepClosed(Coord, _kFillDelay);
            return;
        }

        ComeToRest();
        if (Cells.GetNextYoyoPath(Coord, _prevMoveCoord, out var next))
            Face(Directions.Between(Coord, next.Coord));
        // Remaining steps are spent at once, without the stable-board wait that Update demands for
        // the first one.
        if (_moveStack > 0)
            MoveForward();
        else
            PlayIdleAnimation();
    }

    protected override bool Ignores(InGameItemType item) => item == InGameItemType.Play_Hammer3;

    protected override void OnEvent(EvntInGameMoveCount e)
    {
        if (_moveStack <= 0)
            PlayIdleAnimation();
    }

    void AddStep()
    {
        // The comparison sees the count before the increase: the first hit takes it from 0 to 1
        // and starts the animation, while later hits only add to the count.
        if (_moveStack++ == 0)
            _sanim.Loop("Active");
        PlaySound("Puzzle_Yoyo_Hit");
    }

    void MoveForward()
    {
        _moveResult = Motion.RequestMoveForwardYoyo(Coord, _prevMoveCoord);
        if (_moveResult == YoYoMoveResult.Reset)
        {
            // A reset throws away all stored steps, so Update does not ask again until another hit
            // comes.
            _moveStack = 0;
            PlayIdleAnimation();
        }
        else if (_moveResult == YoYoMoveResult.MoveForward)
            PlaySound("Puzzle_Yoyo_Move");
    }

    void FaceTrack()
    {
        foreach (var direction in FacingOrder)
        {
            var neighbor = Coord.Step(direction);
            if (Cells.IsExistYoyoLine(neighbor) && Cells.CanThroughYoyoLine(Coord, neighbor))
            {
                Face(direction);
                return;
            }
        }
    }

    void Face(DirectionType direction)
    {
        // The body carries the axis and the line the sense: Top is 90 and 0, Bottom 90 and 180,
        // Right 0 and 0, Left 0 and 180.
        Object.Rotation = direction.IsVertical() ? 90 : 0;
        _trLine.Rotation = direction is DirectionType.Bottom or DirectionType.Left ? 180 : 0;
    }
}
