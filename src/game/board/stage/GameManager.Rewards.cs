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

    int TotalResultGold => GetDefaultResultReward() + GetMaxRemainTurnReward();

    /// <summary>Records the moves left for the clear bonus.</summary>
    public void AssignResultState()
    {
        _RemainMoveCountForResult = RemainMoveCount;
        _RemainTurnTypeForResult = RemainMoveCount < _kManyMoves ? _kTurnTypeFew : _kTurnTypeMany;
    }

    public int GetDefaultResultReward()
    {
        var reward = GameUtility.GetInGameReward(_stageData.difficulty) + (int)(_stageNumber * 0.2);
        reward += _stageData.difficulty switch { 1 => reward / 2, 2 => reward, _ => 0 };
        return _RemainTurnTypeForResult == _kTurnTypeMany ? reward + _kManyMovesBonus : reward;
    }

    int GetMaxRemainTurnReward() => _RemainMoveCountForResult * (RemainMoveCount < _kManyMoves ? 2 : 1);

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
        CoreManager.Instance.ProcessMoney(MoneyType.Gold, _successResultGold, true);
        CoreManager.Instance.ProcessMoney(MoneyType.Gem, _successResultGem, true);
        UIGameManager.Instance.ShowSuccessPanel();
        _successResultStep = SuccessResultPhase.Done;
        _successResultCoroutine = null;
    }
}
