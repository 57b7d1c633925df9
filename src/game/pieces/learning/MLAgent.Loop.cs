/*
 * Routines that take the learning agent from move to move and from stage to stage.
 * NextRequestDecision waits for the board to rest before it asks for a decision; EndBlockSwap
 * books the reward for a swap, then marks the stage cleared or failed or, after an invalid move,
 * asks again. successStage and failStage share EndStage, which records the result, ends the
 * episode and replays the stage. All are iterators, so none of their code runs until a routine
 * steps through them.
 */
using Sunvarrow.Services.Learning;

namespace Sunvarrow.Pieces;

// The steps of an episode. The board starts only those that follow an invalid move; a training build starts the others.
public sealed partial class MLAgent
{
    const float ValidMoveReward = 0.3f, InvalidMoveReward = -0.2f;
    const float MaxSettleTime = 1f;

    /// <summary>The step by which a statistic counts for or against.</summary>
    public const float StatStep = 0.1f;

    static Wait UntilStable => Wait.Until(() => Progress.IsBoardStable());

    public IEnumerator<Wait> StartStage()
    {
        _currentStageMatchFailCnt = 0;
        yield return UntilStable;
    }

    public IEnumerator<Wait> NextRequestDecision()
    {
        Log.Warning("NextRequestDecision ss");
        yield return UntilStable;
        // If a shuffle starts, this routine ends without asking for a decision.
        if (Progress.Helper.ML_CheckAndShuffleBoardAndReturnIsStartShuffle())
            yield break;

        updateProgressInfo();
        Log.Info("NextRequestDecision ss - 1");
        RequestDecision();
        Log.Info("NextRequestDecision ss - 2");
    }

    public IEnumerator<Wait> EndBlockSwap(bool invalid)
    {
        Stats.Add("KP/EndBlockSwap", invalid ? -StatStep : StatStep);
        Log.Info($"EndBlockSwap({invalid}) ss");
        // Unlike UntilStable, this wait gives up after about a second of frame time. It then
        // clears the pending swap infos and goes on, so the move is still recorded and rewarded.
        for (var waited = 0f; !Progress.IsBoardStable(); waited += Time.Delta)
        {
            if (waited >= MaxSettleTime)
            {
                Log.Info($"EndBlockSwap({invalid}) yield {waited}");
                Learning.ML_RemoveAllRemoveBlockSwapInfo();
                break;
            }
            yield return Wait.Frame;
        }

        RecordMove(valid: !invalid);
        var reward = invalid ? InvalidMoveReward : ValidMoveReward;
        AddReward(reward);
        Stats.Add("KP/Reward", reward);

        // Success is tested first, so a stage that meets both tests counts as cleared. A valid
        // move that ends nothing starts no new request here.
        if (Learning.ML_IsSuccessStage())
            Learning.ML_SetStageClear();
        else if (Learning.ML_IsFailStage())
            Learning.ML_SetStageFail();
        else if (invalid)
            StartRoutine(NextRequestDecision());
    }

    public IEnumerator<Wait> invalidBlockForDemonstration()
    {
        yield return Wait.Seconds(0.1f);
        yield return UntilStable;
        Log.Info("invalidBlockForDemonstration");
        yield return StartRoutine(NextRequestDecision());
    }

    public IEnumerator<Wait> successStage() => EndStage(cleared: true);

    public IEnumerator<Wait> failStage() => EndStage(cleared: false);

    /// <summary>
    /// Replays after four seconds in all, without recording a result or ending the episode.
    /// </summary>
    public IEnumerator<Wait> restartStage()
    {
        yield return Wait.Seconds(3);
        GC.Collect();
        yield return Wait.Seconds(1);
        PlayAgain();
    }

    IEnumerator<Wait> EndStage(bool cleared)
    {
        Stats.Add("KP/StageClear", cleared ? StatStep : -StatStep,
            cleared ? StatAggregation.Average : StatAggregation.MostRecent);
        // The result is recorded and the episode ended before the event manager is emptied; the
        // replay is requested two frames later.
        RecordStage(cleared);
        EndEpisode();
        updateProgressInfo();
        EventManager.Instance.RemoveAll();
        yield return Wait.Frame;
        GC.Collect();
        yield return Wait.Frame;
        PlayAgain();
    }

    /// <summary>
    /// The stage is read at the time of the call, so a changed _mlCurrentStage takes effect with
    /// the next replay.
    /// </summary>
    static void PlayAgain() => CoreManager.Instance.RequestPlayGame(MLGlobal.Current._mlCurrentStage);
}
