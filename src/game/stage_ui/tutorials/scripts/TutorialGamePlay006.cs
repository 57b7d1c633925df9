/*
 * Teaches making the piece and then swapping it, with a different event ending each lesson: a
 * destroyed piece the first, a swap the second.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>The mirror ball, made from a run of five.</summary>
public sealed class TutorialGamePlay006 : Tutorial
{
    public override void OnStartTutorial()
    {
        InitializeLessonFlags(2);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
        Listen<EvntInGameBlockSwap>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return Wait.Seconds(Pause);
        yield return StartRoutine(Lesson12Process());
    }

    /// <summary>
    /// The swap fills (5, 5), the middle of the run from (3, 5) to (7, 5).
    /// </summary>
    IEnumerator<Wait> Lesson11Process() => MoveLesson(0, new Line("Tutorial/gameplay_06_001", -420),
        Basic(3, 5), Basic(4, 5), Basic(6, 5), Basic(7, 5), Swap(5, 4, Bottom), Held(5, 5));

    IEnumerator<Wait> Lesson12Process() => MoveLesson(1, new Line("Tutorial/gameplay_06_002", -420),
        Swap(5, 5, Bottom), Shown(5, 6));

    /// <summary>
    /// A null entry equals no cell, so this event cannot complete the second lesson, nor a swap the
    /// first.
    /// </summary>
    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (5, 5), null);

    void OnEvent(EvntInGameBlockSwap e) => CompleteAt(e.CoordSource, null, (5, 5));
}
