/*
 * Shows a single notice on the dimmed board and clears it away after a tap.
 */
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Documents, collected by a match beside them.</summary>
public sealed class TutorialGamePlay007 : Tutorial
{
    public override IEnumerator<Wait> TutorialProcess() => Lesson1Process();

    IEnumerator<Wait> Lesson1Process()
    {
        yield return StartRoutine(BoardNotice(new Line("Tutorial/gameplay_07_001", -370), () =>
        {
            Spotlight(0, new(5, 9), size: new(80, 22), worldOffset: new(0, -0.1f));
            // The five in row 9 lie in the hole. All six are held, so EndLesson lowers them again.
            Raise(Held(3, 9), Held(4, 9), Held(5, 9), Held(6, 9), Held(7, 9), Held(5, 1));
        }));
        EndLesson();
    }
}
