namespace Sunvarrow.Board;

/// <summary>How long the board has been at rest, or in motion. What follows a move waits for the rest to last.</summary>
public sealed class BoardStability(BoardModel model, ActiveItems items)
{
    float _stableBoardTimer;
    float _unstableBoardTimer;

    /// <summary>Seconds at rest so far.</summary>
    public float StableTime => _stableBoardTimer;

    /// <summary>Seconds in motion so far.</summary>
    public float UnstableTime => _unstableBoardTimer;

    public void UpdateStabilityTimers()
    {
        var stable = IsBoardStable();
        _stableBoardTimer = stable ? _stableBoardTimer + Time.Delta : 0;
        _unstableBoardTimer = stable ? 0 : _unstableBoardTimer + Time.Delta;
    }

    /// <summary>Starts the rest over, as after a move or a hammer's blow.</summary>
    public void ResetStableTimer() => _stableBoardTimer = 0;

    /// <summary>Whether the board has been at rest for more than so many seconds.</summary>
    public bool IsBoardStable(float stableTime) => _stableBoardTimer > stableTime;

    /// <summary>Whether the board is at rest now: nothing booked, aimed, moving or about to spawn.</summary>
    public bool IsBoardStable() =>
        !model.IsExistAnyCellOccupation && !items.IsActiveItemActivated() && model.AreAllBlocksIdle()
        && model.AreAllHolesFilled();
}
