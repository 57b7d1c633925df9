/*
 * Teaches a single swap, with no notice after it.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>The mirror ball swapped with a bomb.</summary>
public sealed class TutorialGamePlay009 : Tutorial
{
    public override void OnStartTutorial()
    {
        InitializeLessonFlags(1);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess() => Lesson1Process();

    /// <summary>
    /// The piece moves from (5, 4) down onto (5, 5), and a piece destroyed there ends the lesson.
    /// </summary>
    IEnumerator<Wait> Lesson1Process() => MoveLesson(0, new Line("Tutorial/gameplay_09_001", -430),
        Swap(5, 4, Bottom), Basic(5, 5));

    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (5, 5));
}
