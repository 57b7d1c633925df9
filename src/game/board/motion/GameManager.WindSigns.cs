namespace Sunvarrow.Board;

// On a board whose pieces do not simply fall, a wave of arrows runs down the flow whenever it has been calm for a while.
public sealed partial class GameManager
{
    const float _kWindSignCalmTime = 3f;
    const float _kWindSignTick = 0.1f;
    const float _kWindSignDelayPerCell = 0.1f;

    bool _existWindSign;
    float _windSignTimer;
    float _windSignTickTimer;

    void CalcCellWindDelayTime()
    {
        if (!_existWindSign)
            return;

        foreach (var start in _holes.Keys)
        {
            // A flow may lead back into itself.
            var walked = new HashSet<Point>();
            for (var cell = GetCellController(start); cell != null && walked.Add(cell.Coord);)
            {
                cell.AssignWindSignDelay((walked.Count - 1) * _kWindSignDelayPerCell);
                var next = GetCellController(cell.Coord.Step(cell.OutDirection));
                cell = next != null && CanThroughDirection(cell.OutDirection, next.GetInDirection()) ? next : null;
            }
        }
    }

    void UpdateWindSigns()
    {
        if (!_existWindSign)
            return;

        if (IsBoardStable(0))
            UpdateWindSignTimer();
        else
            _windSignTimer = _windSignTickTimer = 0;

        if (_windSignTimer > _kWindSignCalmTime)
        {
            _windSignTimer = 0;
            SendEvent_WindSign();
        }
    }

    /// <summary>The calm counts only from the end of the last wave.</summary>
    void UpdateWindSignTimer()
    {
        _windSignTickTimer += Time.Delta;
        if (_windSignTickTimer <= _kWindSignTick)
            return;
        _windSignTimer = IsExistWindSignCell() ? 0 : _windSignTimer + _windSignTickTimer;
        _windSignTickTimer = 0;
    }

    bool IsExistWindSignCell()
    {
        foreach (var cell in _cells.Values)
            if (cell.Controller.OnWindSign)
                return true;
        return false;
    }
}
