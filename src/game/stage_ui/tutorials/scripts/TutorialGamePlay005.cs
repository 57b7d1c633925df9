/*
 * Teaches two moves with a pause between them, making the piece and then using it, each ended by a
 * destroyed piece on its listed cell.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>The ice cream, made from two crossing runs.</summary>
public sealed class TutorialGamePlay005 : Tutorial
{
    public override void OnStartTutorial()
    {
        InitializeLessonFlags(2);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return Wait.Seconds(Pause);
        yield return StartRoutine(Lesson12Process());
    }

    /// <summary>
    /// The swap ends on (5, 3), where the row from (4, 3) to (6, 3) meets the column from (5, 3) to
    /// (5, 5).
    /// </summary>
    IEnumerator<Wait> Lesson11Process() => MoveLesson(0, new Line("Tutorial/gameplay_05_001", -450),
        Basic(4, 3), Basic(6, 3), Basic(5, 4), Basic(5, 5), Swap(5, 2, Bottom), Held(5, 3));

    IEnumerator<Wait> Lesson12Process() => MoveLesson(1, new Line("Tutorial/gameplay_05_002", -450),
        Mark.Use(5, 5));

    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (5, 3), (5, 5));
}
