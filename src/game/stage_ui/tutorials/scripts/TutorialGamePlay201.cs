/*
 * Teaches grass around one cell, Lawn: a notice with its floor raised, then a swap that the player
 * has to make. OnStartTutorial prepares the flag and the listener on which that wait depends.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Grass, which spreads to every cell of a match that touches it.</summary>
public sealed class TutorialGamePlay201 : Tutorial
{
    static readonly Point Lawn = new(5, 5);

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

    IEnumerator<Wait> Lesson11Process() => BoardNotice(new Line("Tutorial/gameplay_201_001", -300),
        () => RaiseFloor(Lawn));

    IEnumerator<Wait> Lesson12Process()
    {
        ShowMove(new Line("Tutorial/gameplay_201_002", -300), Basic(4, 5), Basic(6, 5), Swap(5, 4, Bottom));
        yield return StartRoutine(MoveMadeProcess(0));
        // Undoes the raise of Lesson11Process, once the wait for the move is over.
        LowerFloor(Lawn);
        EndLesson();
    }

    void OnEvent(EvntInGameBlockSwap e) => CompleteAt(e.CoordSource, (5, 4));
}
