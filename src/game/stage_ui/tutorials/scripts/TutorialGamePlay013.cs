/*
 * Shows one notice that lasts until it is tapped.
 */
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Walkers, and the exits that they must reach.</summary>
public sealed class TutorialGamePlay013 : Tutorial
{
    public override IEnumerator<Wait> TutorialProcess() => Lesson1Process();

    IEnumerator<Wait> Lesson1Process()
    {
        yield return StartRoutine(BoardNotice(new Line("Tutorial/gameplay_13_001", -50), () =>
        {
            // At about fifteen units to a cell, the hole is some seven cells wide and two high.
            Spotlight(0, new(5, 9), size: new(107, 33), worldOffset: new(0, 0.35f));
            Raise(Shown(5, 3));
        }));
        EndLesson();
    }
}
