/*
 * Teaches one swap and closes with a notice over the whole screen. The notice ends by a tap, so
 * only the swap needs a lesson flag.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Two bombs swapped into each other.</summary>
public sealed class TutorialGamePlay008 : Tutorial
{
    public override void OnStartTutorial()
    {
        InitializeLessonFlags(1);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return Wait.Seconds(Pause);
        yield return StartRoutine(Lesson12Process());
    }

    /// <summary>
    /// The piece at (5, 6) moves up onto (5, 5), the cell that OnEvent watches.
    /// </summary>
    IEnumerator<Wait> Lesson11Process() => MoveLesson(0, new Line("Tutorial/gameplay_08_001", -450),
        Basic(5, 5), Swap(5, 6, Top));

    IEnumerator<Wait> Lesson12Process() => ScreenNotice(new Line("Tutorial/gameplay_08_002", -450));

    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (5, 5));
}
