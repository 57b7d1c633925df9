/*
 * Runs two notices in turn. The first puts two spotlights of 32 by 62 on the board, each shifted
 * by (0.35, -0.35) from its cell, and the second closes the lesson.
 */
namespace Sunvarrow.StageUi;

/// <summary>Walls between cells.</summary>
public sealed class TutorialGamePlay096 : Tutorial
{
    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return StartRoutine(Lesson12Process());
    }

    IEnumerator<Wait> Lesson11Process() => BoardNotice(new Line("Tutorial/gameplay_96_001", 300), () =>
    {
        Spotlight(0, new(3, 6), size: new(32, 62), worldOffset: new(0.35f, -0.35f));
        Spotlight(1, new(6, 6), size: new(32, 62), worldOffset: new(0.35f, -0.35f));
    });

    IEnumerator<Wait> Lesson12Process() => ClosingNotice(new Line("Tutorial/gameplay_96_002", 300));
}
