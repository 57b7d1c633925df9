namespace Sunvarrow.Board;

/// <summary>
/// On a board whose pieces do not simply fall, a wave of arrows runs down the flow whenever it has been calm for a while.
/// </summary>
public sealed class WindSigns(BoardModel model, BoardStability stability, BoardEvents events)
{
    const float WindSignCalmTime = 3f;
    const float WindSignTick = 0.1f;
    const float WindSignDelayPerCell = 0.1f;

    bool _existWindSign;
    float _windSignTimer;
    float _windSignTickTimer;

    /// <summary>Whether the board has a flow that is not straight down.</summary>
    public bool ExistWindSign => _existWindSign;

    /// <summary>Notes the way a cell of the map lets its pieces out.</summary>
    public void NoteFlow(DirectionType outDirection) => _existWindSign |= outDirection != DirectionType.Bottom;

    public void CalcCellWindDelayTime()
    {
        if (!_existWindSign)
            return;

        foreach (var start in model.HoleCoords)
        {
            // A flow may lead back into itself.
            var walked = new HashSet<Point>();
            for (var cell = model.GetCellController(start); cell != null && walked.Add(cell.Coord);)
            {
                cell.AssignWindSignDelay((walked.Count - 1) * WindSignDelayPerCell);
                var next = model.GetCellController(cell.Coord.Step(cell.OutDirection));
                cell = next != null && Gravity.CanThroughDirection(cell.OutDirection, next.GetInDirection()) ? next : null;
            }
        }
    }

    public void UpdateWindSigns()
    {
        if (!_existWindSign)
            return;

        if (stability.IsBoardStable(0))
            UpdateWindSignTimer();
        else
            _windSignTimer = _windSignTickTimer = 0;

        if (_windSignTimer > WindSignCalmTime)
        {
            _windSignTimer = 0;
            events.SendEvent_WindSign();
        }
    }

    /// <summary>The calm counts only from the end of the last wave.</summary>
    void UpdateWindSignTimer()
    {
        _windSignTickTimer += Time.Delta;
        if (_windSignTickTimer <= WindSignTick)
            return;
        _windSignTimer = IsExistWindSignCell() ? 0 : _windSignTimer + _windSignTickTimer;
        _windSignTickTimer = 0;
    }

    bool IsExistWindSignCell()
    {
        foreach (var cell in model.AllCells)
            if (cell.OnWindSign)
                return true;
        return false;
    }
}
