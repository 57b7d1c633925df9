using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

// Decides that the stage is won, lost or given up, and writes its row of the play log.
public sealed partial class GameManager
{
    GamePlayLog _gamePlayLog = null!;

    void UpdateResult()
    {
        if (!IsBoardStable(_kResultStableTime) || IsExistFlyingBomb() || UIGameManager.Instance.IsExistGoalParticle)
            return;

        if (_successObjective)
        {
            OweResult();
            ProcessGameResult(success: true, retire: false);
            _successResultCoroutine = StartRoutine(SuccessResultProcess());
        }
        else if (_remainMoveCount <= 0)
        {
            ProcessGameResult(success: false, retire: false);
        }
    }

    /// <summary>
    /// Asks whether the player really wants to give up the stage and a heart; while unlimited hearts run, giving up
    /// costs none, and the question says so.
    /// </summary>
    public void RequestRetireGame()
    {
        if (_inGameState != InGameStateType.InProgress)
            return;
        var (kind, question) = CoreManager.Instance.HeartTimeEvent
            ? (ModalDialogueType.YESNO, "InGame/esc_heart_unlimited_info")
            : (ModalDialogueType.HeartWarning, "InGame/esc_heart_info");
        UIManager.Instance.AddModalMessage(kind, Localization.Get("Common/notice"), Localization.Get(question),
            () => ProcessGameResult(success: false, retire: true), null);
    }

    void ProcessGameResult(bool success, bool retire)
    {
        // The board plays on behind the question about giving up, and may have reached its own result meanwhile.
        if (_inGameState == InGameStateType.Result)
            return;

        Audio.StopPlaylist();
        CancelActiveItem();
        FinalizeGamePlayLog(success, retire);
        AssignInGameState(InGameStateType.Result);
        SendEvent_GameResult(success, retire);
    }

    void StartGamePlayLog() => _gamePlayLog = new GamePlayLog
    {
        Version = Host.Version,
        BalancingNumber = CoreManager.Instance.BalancingNumber,
        StageNumber = _stageNumber,
        StartTime = Time.Now,
        MoveLimit = _stageData.move_limit,
    };

    void FinalizeGamePlayLog(bool success, bool retire)
    {
        var row = _gamePlayLog;
        row.EndTime = Time.Now;
        row.TotalGameTime = (float)(row.EndTime - row.StartTime).TotalSeconds;
        (row.Success, row.Retire) = (success, retire);
        (row.RemainCount, row.ContinueCount) = (_remainMoveCount, _continueStreak);
        CoreManager.Instance.AddGamePlayLog(row);
    }
}
