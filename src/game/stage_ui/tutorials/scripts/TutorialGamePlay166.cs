/*
 * Explains chains with a notice, then waits for the player to make one marked swap.
 * OnStartTutorial has to prepare the flag and the listener first, because the wait in
 * Lesson12Process depends on what OnEvent reports.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Chains, broken by matching the piece that they hold.</summary>
public sealed class TutorialGamePlay166 : Tutorial
{
    public override void OnStartTutorial()
    {
        InitializeLessonFlags(1);
        Listen<EvntInGameBlockSwap>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return StartRoutine(Lesson12Process());
    }

    IEnumerator<Wait> Lesson11Process()
    {
        yield return StartRoutine(BoardNotice(new Line("Tutorial/gameplay_166_001", -180),
            () => Spotlight(0, new(5, 4), size: new(135, 33), worldOffset: new(0, -0.35f))));
        // Puts out the notice's spotlight, in slot 0, before the next lesson marks its own cells.
        CtrlParent?.HideWorldMask(0);
    }

    IEnumerator<Wait> Lesson12Process()
    {
        ShowMove(new Line("Tutorial/gameplay_166_002", -180), Basic(5, 2), Basic(5, 4), Swap(6, 3, Left), Held(5, 3));
        Board.GetCoverController(new Point(5, 4))?.OnSelectedTutorialTarget();
        yield return StartRoutine(MoveMadeProcess(0));
        EndLesson();
    }

    /// <summary>
    /// This cell must stay the same as the Swap mark in Lesson12Process.
    /// </summary>
    void OnEvent(EvntInGameBlockSwap e) => CompleteAt(e.CoordSource, (6, 3));
}
