namespace Sunvarrow.Board;

/// <summary>Which stage is being played, from its record, and how far it has got.</summary>
public sealed class StageState(BoardEvents events)
{
    int _stageNumber;
    GDEStageData _stageData = null!;
    InGameStateType _inGameState;

    public int StageNumber => _stageNumber;

    /// <summary>The stage's record; null until the scene has started.</summary>
    public GDEStageData StageData => _stageData;

    public InGameStateType InGameState => _inGameState;

    public void Begin(int stageNumber)
    {
        _stageNumber = stageNumber;
        _stageData = new GDEStageData(GDEStageData.KeyOf(_stageNumber));
    }

    public void AssignInGameState(InGameStateType state)
    {
        Log.Info($"AssignInGameState {state}");
        _inGameState = state;
        if (state == InGameStateType.Result)
            GameAdaptor.Instance.ClearAllBoostItems();
        events.SendEvent_InGameState(_inGameState);
    }
}
