using Sunvarrow.Decoration;
using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>
/// Decides that the stage is won, lost or given up, and writes its row of the play log. After a win, the moves left
/// become bombs, the bombs go off, and the player is paid what a cleared stage pays.
/// </summary>
public sealed class StageResult(BoardModel model, BoardScene scene, StageState stage, Objectives objectives,
    BoardStability stability, ActiveItems items, FlyingBombs flyingBombs, BoardEvents events)
{
    const float ResultStableTime = 0.5f;
    const float PayoutStableTime = 1.5f;
    const int MaxBombRushPasses = 1000;

    // Few moves left pay two gold each; many pay one each and a flat bonus, so the sum never drops as the count rises.
    const int ManyMoves = 10;
    const int ManyMovesBonus = 10;
    const int TurnTypeUndecided = -1, TurnTypeFew = 0, TurnTypeMany = 1;

    enum SuccessResultPhase { None, Notification, BombRush, Done }

    GamePlayLog _gamePlayLog = null!;
    SuccessResultPhase _successResultStep;
    Routine? _successResultCoroutine;
    int _resultBombCount;
    int _successResultGold;
    int _successResultGem;
    int _RemainTurnTypeForResult = TurnTypeUndecided;
    int _RemainMoveCountForResult = -1;

    // What the win owes until the payout, as the save holds it meanwhile.
    int _owedResultGold, _owedResultGem;

    public int SuccessResultGold => _successResultGold;
    public int SuccessResultJewel => _successResultGem;

    public bool IsResultPaid => _successResultStep == SuccessResultPhase.Done;

    public void UpdateResult()
    {
        if (!stability.IsBoardStable(ResultStableTime) || flyingBombs.IsExistFlyingBomb() || UIGameManager.Instance.IsExistGoalParticle)
            return;

        if (objectives.SuccessObjective)
        {
            OweResult();
            ProcessGameResult(success: true, retire: false);
            _successResultCoroutine = scene.StartRoutine(SuccessResultProcess());
        }
        else if (objectives.RawRemainMoveCount <= 0)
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
        if (stage.InGameState != InGameStateType.InProgress)
            return;
        var (kind, question) = CoreManager.Instance.HeartTimeEvent
            ? (ModalDialogueType.YESNO, "InGame/esc_heart_unlimited_info")
            : (ModalDialogueType.HeartWarning, "InGame/esc_heart_info");
        UIManager.Instance.AddModalMessage(kind, Localization.Get("Common/notice"), Localization.Get(question),
            () => ProcessGameResult(success: false, retire: true), null);
    }

    public void ProcessGameResult(bool success, bool retire)
    {
        // The board plays on behind the question about giving up, and may have reached its own result meanwhile.
        if (stage.InGameState == InGameStateType.Result)
            return;

        Audio.StopPlaylist();
        items.CancelActiveItem();
        FinalizeGamePlayLog(success, retire);
        stage.AssignInGameState(InGameStateType.Result);
        events.SendEvent_GameResult(success, retire);
    }

    public void StartGamePlayLog() => _gamePlayLog = new GamePlayLog
    {
        Version = Host.Version,
        BalancingNumber = CoreManager.Instance.BalancingNumber,
        StageNumber = stage.StageNumber,
        StartTime = Time.Now,
        MoveLimit = stage.StageData.move_limit,
    };

    void FinalizeGamePlayLog(bool success, bool retire)
    {
        var row = _gamePlayLog;
        row.EndTime = Time.Now;
        row.TotalGameTime = (float)(row.EndTime - row.StartTime).TotalSeconds;
        (row.Success, row.Retire) = (success, retire);
        (row.RemainCount, row.ContinueCount) = (objectives.RawRemainMoveCount, objectives.ContinueStreak);
        CoreManager.Instance.AddGamePlayLog(row);
    }

    // What a cleared stage pays.

    int TotalResultGold => GetDefaultResultReward() + GetMaxRemainTurnReward();

    /// <summary>Records the moves left for the clear bonus.</summary>
    public void AssignResultState()
    {
        _RemainMoveCountForResult = objectives.RemainMoveCount;
        _RemainTurnTypeForResult = TurnTypeFor(objectives.RemainMoveCount);
    }

    public int GetDefaultResultReward() => DefaultResultReward(_RemainTurnTypeForResult);

    int DefaultResultReward(int turnType) => DefaultResultReward(stage.StageData, stage.StageNumber, turnType);

    static int DefaultResultReward(GDEStageData stage, int stageNumber, int turnType)
    {
        var reward = GameUtility.GetInGameReward(stage.difficulty) + (int)(stageNumber * 0.2);
        reward += stage.difficulty switch { 1 => reward / 2, 2 => reward, _ => 0 };
        return turnType == TurnTypeMany ? reward + ManyMovesBonus : reward;
    }

    /// <summary>The gold that a win of the stage pays with so many moves left, before any advertisement doubles it.</summary>
    public static int WinGold(GDEStageData stage, int stageNumber, int movesLeft) =>
        DefaultResultReward(stage, stageNumber, TurnTypeFor(movesLeft)) + RemainTurnReward(movesLeft, movesLeft);

    static int TurnTypeFor(int movesLeft) => movesLeft < ManyMoves ? TurnTypeFew : TurnTypeMany;

    int GetMaxRemainTurnReward() => RemainTurnReward(_RemainMoveCountForResult, objectives.RemainMoveCount);

    static int RemainTurnReward(int counted, int movesLeft) => counted * (movesLeft < ManyMoves ? 2 : 1);

    /// <summary>
    /// The win's gold and gems are known as soon as it is decided, and the save holds them from the write that
    /// records the win, so that quitting during the rush loses neither.
    /// </summary>
    void OweResult()
    {
        int moves = objectives.RemainMoveCount;
        _owedResultGold = WinGold(stage.StageData, stage.StageNumber, moves);
        _owedResultGem = stage.StageData.reward_gold;
        CoreManager.Instance.OweClearReward(_owedResultGold, _owedResultGem);
    }

    /// <summary>The gold that one move left is worth.</summary>
    public int AddGoldDestoryBlock() => _RemainTurnTypeForResult switch { TurnTypeFew => 2, TurnTypeMany => 1, _ => 0 };

    /// <summary>Adds to the running sum that is shown until the payout.</summary>
    public void ProcessResultGold(int gold)
    {
        if (_successResultStep is SuccessResultPhase.Notification or SuccessResultPhase.BombRush)
            _successResultGold += gold;
    }

    /// <summary>Pays half the gold again, rounded up, for watching an advertisement.</summary>
    public void DoubleSuccessResultGold()
    {
        var extra = (int)MathF.Ceiling(_successResultGold * 0.5f);
        CoreManager.Instance.ProcessMoney(MoneyType.Gold, extra, true);
        _successResultGold += extra;
    }

    void PayResult()
    {
        _successResultGold = TotalResultGold;
        _successResultGem = stage.StageData.reward_gold;
        // What was owed and what is paid reach the disk in one write.
        CoreManager.Instance.SettleClearReward(_owedResultGold, _owedResultGem);
        CoreManager.Instance.ProcessMoney(MoneyType.Gold, _successResultGold, false);
        CoreManager.Instance.ProcessMoney(MoneyType.Gem, _successResultGem, true);
        UIGameManager.Instance.ShowSuccessPanel();
        _successResultStep = SuccessResultPhase.Done;
        _successResultCoroutine = null;
    }

    // After a win: the moves left become bombs, the bombs go off, and the player is paid.

    IEnumerator<Wait> SuccessResultProcess()
    {
        _successResultStep = SuccessResultPhase.Notification;
        _resultBombCount = model.CalcBombBlockCount();
        SaveData.Instance.giveJewelRewardOn = true;
        yield return scene.StartRoutine(UIGameManager.Instance.SuccessResultProcess(objectives.RemainMoveCount));

        // The rush is all in this one routine, so that a skip stops it with one handle.
        _successResultStep = SuccessResultPhase.BombRush;
        foreach (var coord in model.ShuffledFreeNormalBlocks().Take(objectives.RemainMoveCount))
        {
            SpendMoveOnBomb(coord);
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.55f);

        var tryCount = 0;
        while (tryCount < MaxBombRushPasses)
        {
            tryCount++;
            var bombs = model.PointCache;
            bombs.Clear();
            model.GetAllBombBlocks(exceptCover: true, bombs);
            if (bombs.Count == 0)
            {
                // A far cell's spark can still be flying, and its bomb must go off too.
                if (stability.IsBoardStable(PayoutStableTime) && !UIGameManager.Instance.IsExistMoveCountParticle)
                    break;
                yield return Wait.Seconds(0.2f);
                continue;
            }

            if (PickReadyBomb(bombs) is { Identifier: var id } bomb)
            {
                yield return Wait.Seconds(0.5f);
                if (model.IsExistBlockId(id))
                    bomb.ExplodeOnResult();
            }
            yield return Wait.Seconds(0.1f);
        }
        Log.Info($"TryCount: {tryCount}, StableTimer:{stability.StableTime}");

        while (!stability.IsBoardStable(PayoutStableTime))
            yield return Wait.Frame;
        PayResult();
    }

    void SpendMoveOnBomb(Point coord)
    {
        UIGameManager.Instance.CreateMoveCountParticle(coord);
        UIGameManager.Instance.ProgressResultCount();
        SoundManager.Instance.PlaySoundLimited("Puzzle_StartItem_Place");
        events.SendEvent_ResultTurnUsed();
    }

    BlockBomb? PickReadyBomb(List<Point> bombCoords)
    {
        MathUtility.Shuffle(bombCoords);
        return bombCoords.Select(model.GetBlockController).OfType<BlockBomb>()
            .FirstOrDefault(bomb => !bomb.IsFillState() && !bomb.IsImmuneState);
    }

    /// <summary>Cuts the bomb rush short and pays at once. False when there is no rush to skip.</summary>
    public bool RequestSkipResult()
    {
        if (_successResultStep != SuccessResultPhase.BombRush)
            return false;
        _successResultCoroutine?.Stop();
        CoreManager.Instance.SendEvent_UpdateResultGoldToResultGold(TotalResultGold);
        PayResult();
        return true;
    }
}
