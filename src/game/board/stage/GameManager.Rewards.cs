using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

// What a cleared stage pays.
public sealed partial class GameManager
{
    // Few moves left pay two gold each; many pay one each and a flat bonus, so the sum never drops as the count rises.
    const int _kManyMoves = 10;
    const int _kManyMovesBonus = 10;
    const int _kTurnTypeUndecided = -1, _kTurnTypeFew = 0, _kTurnTypeMany = 1;

    int _successResultGold;
    int _successResultGem;
    int _RemainTurnTypeForResult = _kTurnTypeUndecided;
    int _RemainMoveCountForResult = -1;

    public int SuccessResultGold => _successResultGold;
    public int SuccessResultJewel => _successResultGem;

    public bool IsResultPaid => _successResultStep == SuccessResultPhase.Done;

    // What the win owes until the payout, as the save holds it meanwhile.
    int _owedResultGold, _owedResultGem;

    int TotalResultGold => GetDefaultResultReward() + GetMaxRemainTurnReward();

    /// <summary>Records the moves left for the clear bonus.</summary>
    public void AssignResultState()
    {
        _RemainMoveCountForResult = RemainMoveCount;
        _RemainTurnTypeForResult = TurnTypeFor(RemainMoveCount);
    }

    public int GetDefaultResultReward() => DefaultResultReward(_RemainTurnTypeForResult);

    int DefaultResultReward(int turnType) => DefaultResultReward(_stageData, _stageNumber, turnType);

    static int DefaultResultReward(GDEStageData stage, int stageNumber, int turnType)
    {
        var reward = GameUtility.GetInGameReward(stage.difficulty) + (int)(stageNumber * 0.2);
        reward += stage.difficulty switch { 1 => reward / 2, 2 => reward, _ => 0 };
        return turnType == _kTurnTypeMany ? reward + _kManyMovesBonus : reward;
    }

    /// <summary>The gold that a win of the stage pays with so many moves left, before any advertisement doubles it.</summary>
    public static int WinGold(GDEStageData stage, int stageNumber, int movesLeft) =>
        DefaultResultReward(stage, stageNumber, TurnTypeFor(movesLeft)) + RemainTurnReward(movesLeft, movesLeft);

    static int TurnTypeFor(int movesLeft) => movesLeft < _kManyMoves ? _kTurnTypeFew : _kTurnTypeMany;

    int GetMaxRemainTurnReward() => RemainTurnReward(_RemainMoveCountForResult, RemainMoveCount);

    static int RemainTurnReward(int counted, int movesLeft) => counted * (movesLeft < _kManyMoves ? 2 : 1);

    /// <summary>
    /// The win's gold and gems are known as soon as it is decided, and the save holds them from the write that
    /// records the win, so that quitting during the rush loses neither.
    /// </summary>
    void OweResult()
    {
        int moves = RemainMoveCount;
        _owedResultGold = WinGold(_stageData, _stageNumber, moves);
        _owedResultGem = _stageData.reward_gold;
        CoreManager.Instance.OweClearReward(_owedResultGold, _owedResultGem);
    }

    /// <summary>The gold that one move left is worth.</summary>
    public int AddGoldDestoryBlock() => _RemainTurnTypeForResult switch { _kTurnTypeFew => 2, _kTurnTypeMany => 1, _ => 0 };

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
        _successResultGem = _stageData.reward_gold;
        // What was owed and what is paid reach the disk in one write.
        CoreManager.Instance.SettleClearReward(_owedResultGold, _owedResultGem);
        CoreManager.Instance.ProcessMoney(MoneyType.Gold, _successResultGold, false);
        CoreManager.Instance.ProcessMoney(MoneyType.Gem, _successResultGem, true);
        UIGameManager.Instance.ShowSuccessPanel();
        _successResultStep = SuccessResultPhase.Done;
        _successResultCoroutine = null;
    }
}
