/*
 * Runs two notices in turn. The first raises the marked cells (3, 6) and (7, 6), and the closing
 * one starts only when the first routine has ended.
 */
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Document makers.</summary>
public sealed class TutorialGamePlay076 : Tutorial
{
    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return StartRoutine(Lesson12Process());
    }

    IEnumerator<Wait> Lesson11Process() => BoardNotice(new Line("Tutorial/gameplay_76_001", 250),
        () => Raise(Shown(3, 6), Shown(7, 6)));

    IEnumerator<Wait> Lesson12Process() => ClosingNotice(new Line("Tutorial/gameplay_76_002", 250));
}
