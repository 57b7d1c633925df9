/*
 * Runs four move lessons and then a notice with the number of moves left. Each MoveLesson waits
 * for the flag of its own number, and OnEvent sets that flag when a piece is destroyed on the cell
 * listed for the current lesson.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Rockets, fired by a swap and by a double tap, and the move counter.</summary>
public sealed class TutorialGamePlay002 : Tutorial
{
    readonly SceneObject _goMoveGui, _rttrTopArea;
    readonly BgText _txtMoveCount;

    public TutorialGamePlay002() =>
        Object.With(_goMoveGui = InGameMainMenu.MoveCopy(out _rttrTopArea, out _txtMoveCount));

    public override void OnStartTutorial()
    {
        InitializeLessonFlags(4);
        PrepareCopy(_goMoveGui, _rttrTopArea);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    /// <summary>
    /// The first argument is the closing step, so Lesson3Process runs last, after the other four.
    /// </summary>
    public override IEnumerator<Wait> TutorialProcess() =>
        LessonsProcess(Lesson3Process, Lesson11Process, Lesson12Process, Lesson21Process, Lesson22Process);

    /// <summary>
    /// The swap fills the gap at (4, 2) and makes a run of four, from (3, 2) to (6, 2).
    /// </summary>
    IEnumerator<Wait> Lesson11Process() => MoveLesson(0, new Line("Tutorial/gameplay_02_001", -450),
        Basic(3, 2), Basic(5, 2), Basic(6, 2), Swap(4, 1, Bottom), Held(4, 2));

    IEnumerator<Wait> Lesson12Process() => MoveLesson(1, new Line("Tutorial/gameplay_02_002", -450),
        Held(3, 2), Swap(4, 2, Left));

    IEnumerator<Wait> Lesson21Process() => MoveLesson(2, new Line("Tutorial/gameplay_02_003", -450),
        Basic(8, 3), Basic(8, 5), Basic(8, 6), Swap(7, 4, Right), Held(8, 4));

    /// <summary>
    /// Two matched cells lie below (8, 4), where the last swap ended, so this lesson takes up the
    /// piece at (8, 6).
    /// </summary>
    IEnumerator<Wait> Lesson22Process() => MoveLesson(3, new Line("Tutorial/gameplay_02_004", -420),
        Mark.Use(8, 6));

    IEnumerator<Wait> Lesson3Process()
    {
        yield return StartRoutine(ScreenNotice(new Line("Tutorial/gameplay_02_005", -420, FromTop: true),
            () => ShowCopy(_goMoveGui, _txtMoveCount, Board.RemainMoveCount)));
        _goMoveGui.SetActive(false);
    }

    /// <summary>
    /// Only the entry of the current lesson is compared: a piece destroyed on (3, 2) counts in the
    /// second lesson and is ignored in the first.
    /// </summary>
    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (4, 2), (3, 2), (8, 4), (8, 6));
}
