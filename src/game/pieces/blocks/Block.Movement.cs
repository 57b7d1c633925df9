/*
 * Moves a piece towards a cell it already counts as its own: each Assign method sets Coord and
 * State at once, and the Update methods bring the picture after it frame by frame. An idle piece
 * asks the board for a free cell at intervals, and a falling one asks again on each cell it
 * reaches. Falls, belts and yoyo moves finish in OnArrival, reshuffles in OnArrivalReshuffleState,
 * and both go through ComeToRest. The speed gained in a fall carries over from cell to cell until
 * then.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

// Falling, riding belts, trading places with a yoyo and gliding in a reshuffle.
public abstract partial class Block
{
    const float _kFallAcceleration = 21.5f;
    const float _kFallSpeedMax = 9.5f;
    const float FallRequestInterval = 0.15f;
    const float _kReshuffleMoveSpeed = 7;
    const float _kYoyoFillSpeed = 5;
    const int _kReshuffleOrderInLayer = 500;

    float _occupyingTimer;
    float _fillBaseSpeed;
    /// <summary>
    /// Holds the speed gained so far in this fall, not a rate. It is added to _fillBaseSpeed and
    /// goes back to zero when the piece comes to rest.
    /// </summary>
    float _fillAcceleration;
    bool _adjacentConveyorBeltMove;

    public virtual void AssignStateFill(Point coord)
    {
        // A piece sent to its own cell is new from a hole: it slides in from under the frame.
        if (coord == Coord)
            _sanim.Window = Bounds.Around(Cells.CalculateCellPostion(coord), new Vector2(BoardArt.CellSize));
        Coord = coord;
        NameAfterCell();
        State = StateType.Fill;
        _fillBaseSpeed = Motion.CalcBlockFillBaseSpeed();
    }

    public void AssignStateFillConveyorBelt(Point coord)
    {
        // This must be worked out before Coord is overwritten, or the cell would be compared with
        // itself.
        _adjacentConveyorBeltMove = Cells.IsAdjacentCoord(coord, Coord);
        Coord = coord;
        NameAfterCell();
        State = StateType.Fill_ConveyorBelt;
    }

    public virtual void AssignStateFillYoyo(Point coord)
    {
        Coord = coord;
        NameAfterCell();
        State = StateType.Fill_Yoyo;
    }

    void NameAfterCell() => Object.Name = Cells.BlockNameAt(Coord);

    /// <summary>
    /// Only the destination is stored here. The picture stays put until AssignReshuffleState starts
    /// the glide.
    /// </summary>
    public void ReserveReshuffle(Point destination)
    {
        State = StateType.ReshuffleReady;
        Coord = destination;
    }

    public void AssignReshuffleState()
    {
        if (State != StateType.ReshuffleReady)
            return;
        State = StateType.Reshuffle;
        AssignSortingOrder(_kReshuffleOrderInLayer);
    }

    /// <summary>
    /// The clip moves away from the side the cell is entered from, so entry from the top plays
    /// Drop_Down. Without a cell the piece still comes to rest, but with no clip or sound.
    /// </summary>
    public virtual void OnArrival()
    {
        ComeToRest();
        if (Cells.GetCellController(Coord) is not { } cell)
            return;
        PlayThenIdle(cell.GetInDirection() switch
        {
            DirectionType.Top => "Drop_Down",
            DirectionType.Right => "Drop_Left",
            DirectionType.Left => "Drop_Right",
            _ => "Drop_Up",
        });
        PlaySound("Puzzle_Block_Drop");
    }

    protected virtual void OnArrivalReshuffleState()
    {
        ComeToRest();
        AssignSortingOrder(_kDefaultOrderInLayer);
    }

    protected void ComeToRest()
    {
        State = StateType.Idle;
        _fillAcceleration = 0;
    }

    void UpdateIdleState()
    {
        // The timer runs only while EnableFill is set, and spacing the requests 0.15 s apart keeps
        // idle pieces from asking the board each frame.
        if (!EnableFill || (_occupyingTimer += Time.Delta) < FallRequestInterval)
            return;
        _occupyingTimer = 0;
        if (Motion.TryOccupyingCell(Coord, Identifier, out var destination) == BlockFillResult.Fill)
            AssignStateFill(destination);
    }

    void UpdateFillState()
    {
        // With a base speed of 0 and frames of 0.02 s, each frame adds 0.43, and the cap of 9.5 is
        // reached after about 0.44 s.
        float gained = _fillAcceleration + Time.Delta * _kFallAcceleration;
        if (!TravelTo(Coord, Math.Clamp(_fillBaseSpeed + gained, 0, _kFallSpeedMax)))
        {
            _fillAcceleration = gained;
            return;
        }
        // The piece has reached its cell, so the clipping that hid it on its way in from a hole is
        // no longer needed.
        _sanim.Window = null;

        // While the answer is Pending the piece hovers on its cell, keeps its speed and asks again next frame.
        var answer = Motion.TryOccupyingCell(Coord, Identifier, out var destination);
        // State and gained speed stay as they are, so a fall through several cells runs on without
        // a stop.
        if (answer == BlockFillResult.Fill)
        {
            Coord = destination;
            NameAfterCell();
        }
        else if (answer == BlockFillResult.End)
            OnArrival();
    }

    void UpdateFillConveyorBeltState()
    {
        // A jump to a cell that is not adjacent arrives in this same frame, because the piece is
        // placed on its target before the distance is measured.
        if (RideBeltTo(Coord, _adjacentConveyorBeltMove))
            OnArrival();
    }

    protected virtual void UpdateFillYoyoState()
    {
        if (TravelTo(Coord, _kYoyoFillSpeed))
            OnArrival();
    }
}
