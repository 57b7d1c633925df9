/*
 * Runs a notice with cell (2, 7) raised, then a closing notice with two spotlights.
 */
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>The yoyo and its track.</summary>
public sealed class TutorialGamePlay131 : Tutorial
{
    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return StartRoutine(Lesson12Process());
    }

    IEnumerator<Wait> Lesson11Process() => BoardNotice(new Line("Tutorial/gameplay_131_001", 100),
        () => Raise(Shown(2, 7)));

    IEnumerator<Wait> Lesson12Process()
    {
        // One shape turned both ways, 106 by 20 and 20 by 106, placed before the notice that they
        // illustrate.
        Spotlight(0, new(5, 7), size: new(106, 20));
        Spotlight(1, new(8, 4), size: new(20, 106));
        yield return StartRoutine(ClosingNotice(new Line("Tutorial/gameplay_131_002", -430)));
    }
}
