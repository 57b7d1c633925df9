/*
 * Teaches one match next to the boxes, then raises the boxes with a copy of their goal count and
 * waits for a tap. The match uses the shared lesson flag, while the notice needs none. Boxes are
 * covers, not pieces, so Lesson2Process raises and lowers them itself.
 */
using Sunvarrow.Pieces;
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Boxes, which break beside a match.</summary>
public sealed class TutorialGamePlay003 : Tutorial
{
    /// <summary>
    /// One box at (6, 4) above two full rows, x from 4 to 6 and y from 5 to 6.
    /// </summary>
    static readonly Point[] Boxes = [new(6, 4), new(4, 5), new(5, 5), new(6, 5), new(4, 6), new(5, 6), new(6, 6)];

    readonly SceneObject _goGoalGui, _rttrTopArea;
    readonly BgText _txtGoalCount;

    public TutorialGamePlay003() =>
        Object.With(_goGoalGui = InGameMainMenu.GoalCopy(GameObjectiveType.Box, out _rttrTopArea, out _txtGoalCount));

    public override void OnStartTutorial()
    {
        InitializeLessonFlags(1);
        PrepareCopy(_goGoalGui, _rttrTopArea);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson1Process());
        yield return Wait.Seconds(Pause);
        yield return StartRoutine(Lesson2Process());
    }

    IEnumerator<Wait> Lesson1Process() => MoveLesson(0, new Line("Tutorial/gameplay_03_001", -420),
        Basic(3, 3), Basic(5, 3), Swap(4, 2, Bottom), Held(4, 3));

    IEnumerator<Wait> Lesson2Process()
    {
        // Filled when the notice appears and used again to lower the boxes, so exactly the raised
        // ones are lowered.
        List<Cover> raised = [];
        yield return StartRoutine(BoardNotice(new Line("Tutorial/gameplay_03_002", -420, FromTop: true), () =>
        {
            // Cells that have no cover by now are dropped by OfType.
            raised.AddRange(Boxes.Select(Board.GetCoverController).OfType<Cover>());
            raised.ForEach(box => box.OnSelectedTutorialTarget());
            ShowCopy(_goGoalGui, _txtGoalCount, Board.GetObjectiveCount(GameObjectiveType.Box));
        }));
        // BoardNotice leaves all it showed in place, and EndLesson lowers only held pieces, so the
        // boxes and the copy are put away here.
        raised.ForEach(box => box.OnResetTutorialTarget());
        _goGoalGui.SetActive(false);
        EndLesson();
    }

    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (4, 3));
}
