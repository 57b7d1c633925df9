using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>Turns presses and drags into swaps, double touches and hammer blows.</summary>
public sealed class BoardInput(BoardModel model, BoardScene scene, SwapRegistry registry, ActiveItems items, Swaps swaps,
    BoardEvents events, Func<bool> acceptsInput)
{
    /// <summary>In screen pixels.</summary>
    const float _kBlockSwapThreshold = 40;

    enum InputPhase { Idle, Dragging }

    readonly Collider?[] _raycastCache = new Collider?[4];
    InputPhase _inputPhase;
    int _draggingFingerId = -1;
    Point _draggingSourceCoord;
    Vector2 _draggingDistance;
    Vector2 _draggingLastScreenPosition;

    public void UpdateInput()
    {
        if (!acceptsInput())
            EndDragging();
        else if (_inputPhase == InputPhase.Idle)
            UpdateInputForIdle();
        else
            UpdateInputForDragging();
    }

    void UpdateInputForIdle()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || PointerRouter.IsOverInterface(touch.Position))
                continue;

            events.SendEvent_TouchBegan();
            // The mouse is a single touch, and an item takes the first press that comes to it and no other.
            if (AnswerPress(touch) || touch.FingerId == Touch.MouseId)
                return;
        }
    }

    /// <summary>True when the press went to the in-game item being aimed: it has been used, or put away.</summary>
    bool AnswerPress(Touch touch)
    {
        var aiming = items.IsCasting;
        if (!FindCellCoord(touch.Position, out var coord))
        {
            items.CancelActiveItem();
            return aiming;
        }
        if (!aiming)
        {
            PressCell(coord, touch);
            return false;
        }
        items.UseOn(coord);
        return true;
    }

    void PressCell(Point coord, Touch touch)
    {
        if (model.GetCoverController(coord) is { } cover)
        {
            cover.Grab();
            return;
        }
        if (registry.IsCellBusy(coord) || model.GetBlockController(coord) is not { } block || !block.CanMove())
            return;
        if (scene.IsTutorialProcess && block.TutorialRecommendType == TutorialRecommendType.None)
            return;

        _inputPhase = InputPhase.Dragging;
        _draggingSourceCoord = coord;
        _draggingDistance = Vector2.Zero;
        _draggingFingerId = touch.FingerId;
        _draggingLastScreenPosition = touch.Position;
        block.Grab();
    }

    void UpdateInputForDragging()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != _draggingFingerId || touch.IsOver)
                continue;
            // A held mouse button looks again under a resting pointer every frame, so that a drag resting on a
            // neighbour that is still busy swaps as soon as it frees up.
            if (touch.Phase == TouchPhase.Moved || touch.FingerId == Touch.MouseId)
                ProcessDragging(touch.Position);
            return;
        }
        EndDragging();
    }

    void ProcessDragging(Vector2 screenPosition)
    {
        _draggingDistance += screenPosition - _draggingLastScreenPosition;
        _draggingLastScreenPosition = screenPosition;
        if (_draggingDistance.Length() < _kBlockSwapThreshold || !FindCellCoord(screenPosition, out var target))
            return;

        var source = _draggingSourceCoord;
        if (model.HasCover(target) || registry.IsExistBlockSwapInfo(target) || !model.IsAdjacentCoord(source, target)
            || model.IsExistWallTile(source, target))
            return;
        EndDragging();
        swaps.StartBlockSwap(source, target);
    }

    public void EndDragging()
    {
        _inputPhase = InputPhase.Idle;
        ResetDraggingVariables();
    }

    void ResetDraggingVariables()
    {
        _draggingFingerId = -1;
        _draggingSourceCoord = Point.Zero;
        _draggingDistance = _draggingLastScreenPosition = Vector2.Zero;
    }

    public bool FindCellCoord(Vector2 screenPosition, out Point coord)
    {
        var hits = Physics.At(scene.MainCamera.ScreenToWorld(screenPosition), _raycastCache, "Cell");
        foreach (var hit in _raycastCache.AsSpan(0, hits))
        {
            var cell = hit?.Object.GetInParents<Cell>();
            if (cell == null)
                continue;
            coord = cell.Coord;
            return true;
        }
        coord = Point.Zero;
        return false;
    }
}
