using Sunvarrow.Decoration;
using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

// After a win: the moves left become bombs, the bombs go off, and the player is paid.
public sealed partial class GameManager
{
    const float _kPayoutStableTime = 1.5f;
    const int _kMaxBombRushPasses = 1000;

    enum SuccessResultPhase { None, Notification, BombRush, Done }

    SuccessResultPhase _successResultStep;
    Routine? _successResultCoroutine;
    int _resultBombCount;

    IEnumerator<Wait> SuccessResultProcess()
    {
        _successResultStep = SuccessResultPhase.Notification;
        _resultBombCount = CalcBombBlockCount();
        SaveData.Instance.giveJewelRewardOn = true;
        yield return StartRoutine(UIGameManager.Instance.SuccessResultProcess(RemainMoveCount));

        // The rush is all in this one routine, so that a skip stops it with one handle.
        _successResultStep = SuccessResultPhase.BombRush;
        foreach (var coord in ShuffledFreeNormalBlocks().Take(RemainMoveCount))
        {
            SpendMoveOnBomb(coord);
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.55f);

        var tryCount = 0;
        while (tryCount < _kMaxBombRushPasses)
        {
            tryCount++;
            _pointCache.Clear();
            GetAllBombBlocks(exceptCover: true, _pointCache);
            if (_pointCache.Count == 0)
            {
                // A far cell's spark can still be flying, and its bomb must go off too.
                if (IsBoardStable(_kPayoutStableTime) && !UIGameManager.Instance.IsExistMoveCountParticle)
                    break;
                yield return Wait.Seconds(0.2f);
                continue;
            }

            if (PickReadyBomb(_pointCache) is { Identifier: var id } bomb)
            {
                yield return Wait.Seconds(0.5f);
                if (_blocks.ContainsKey(id))
                    bomb.ExplodeOnResult();
            }
            yield return Wait.Seconds(0.1f);
        }
        Log.Info($"TryCount: {tryCount}, StableTimer:{_stableBoardTimer}");

        while (!IsBoardStable(_kPayoutStableTime))
            yield return Wait.Frame;
        PayResult();
    }

    void SpendMoveOnBomb(Point coord)
    {
        UIGameManager.Instance.CreateMoveCountParticle(coord);
        UIGameManager.Instance.ProgressResultCount();
        SoundManager.Instance.PlaySoundLimited("Puzzle_StartItem_Place");
        SendEvent_ResultTurnUsed();
    }

    BlockBomb? PickReadyBomb(List<Point> bombCoords)
    {
        MathUtility.Shuffle(bombCoords);
        return bombCoords.Select(GetBlockController).OfType<BlockBomb>()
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
