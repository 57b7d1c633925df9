/*
 * Teaches one match of three red pieces and then shows the goal count that it lowered. It waits
 * for two different things, first the destroyed piece and then the goal particles, so it keeps two
 * flags of its own instead of the numbered lesson flags. The event handlers only set these flags,
 * and TutorialProcess polls them once a frame.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>The first match, and the goal that it counts towards.</summary>
public sealed class TutorialGamePlay001 : Tutorial
{
    readonly SceneObject _goGoalGui, _rttrTopArea;
    readonly BgText _txtGoalCount;
    bool _flagStep1, _flagStep2;
    /// <summary>
    /// Particles still to arrive, counted down from 3, one for each matched piece.
    /// </summary>
    int _goalParticleCounter;

    public TutorialGamePlay001() =>
        Object.With(_goGoalGui = InGameMainMenu.GoalCopy(GameObjectiveType.BlockNormal0, out _rttrTopArea, out _txtGoalCount));

    public override void OnStartTutorial()
    {
        (_goalParticleCounter, _flagStep1, _flagStep2) = (3, false, false);
        PrepareCopy(_goGoalGui, _rttrTopArea);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
        Listen<EvntInGameGoalParticleArrival>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess()
    {
        // No red piece falls in meanwhile, so the goal drops by just the three that the player matched.
        var redWeight = Board.GetBlockWeight(BlockColorType.Red);
        Board.SetBlockColorWeight(BlockColorType.Red, 0);

        yield return StartRoutine(DimBoard());
        // Rows are numbered downwards: the piece at (6, 4) moves down to (6, 5) and completes the
        // run (4, 5), (5, 5), (6, 5).
        ShowMove(new Line("Tutorial/gameplay_01_001", -450), Basic(4, 5), Basic(5, 5), Swap(6, 4, Bottom), Held(6, 5));
        while (!_flagStep1)
            yield return Wait.Frame;
        EndLesson();

        while (!_flagStep2)
            yield return Wait.Frame;
        yield return StartRoutine(DimScreen());
        yield return Wait.Seconds(0.25f);
        // The count is read only now, after the third particle has arrived.
        ShowCopy(_goGoalGui, _txtGoalCount, Board.GetObjectiveCount(GameObjectiveType.BlockNormal0));
        yield return StartRoutine(SayUntilTap(new Line("Tutorial/gameplay_01_002", -450, FromTop: true)));
        _goGoalGui.SetActive(false);
        Board.SetBlockColorWeight(BlockColorType.Red, redWeight);
        HideBubble();
    }

    /// <summary>
    /// Other pieces are destroyed too, so the flag is only ever added to here and a later event
    /// cannot clear it.
    /// </summary>
    void OnEvent(EvntInGameBlockDestroyed e) => _flagStep1 |= e.Coord == new Point(6, 5);

    void OnEvent(EvntInGameGoalParticleArrival e)
    {
        // The counter goes 3, 2, 1, 0 and the flag turns true at the third arrival. Further ones
        // take it below zero and the flag stays true.
        if (e.ObjectiveType == GameObjectiveType.BlockNormal0)
            _flagStep2 = --_goalParticleCounter <= 0;
    }
}
