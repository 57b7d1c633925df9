/*
 * Runs four move lessons, two squares each followed by the use of the piece made, and closes with
 * a notice. A destroyed piece on the current lesson's cell lets each move lesson go on.
 */
using static Sunvarrow.Foundation.DirectionType;
using static Sunvarrow.StageUi.Mark;

namespace Sunvarrow.StageUi;

/// <summary>Popcorn, made from a square.</summary>
public sealed class TutorialGamePlay004 : Tutorial
{
    public override void OnStartTutorial()
    {
        InitializeLessonFlags(4);
        Listen<EvntInGameBlockDestroyed>(OnEvent);
    }

    public override IEnumerator<Wait> TutorialProcess() =>
        LessonsProcess(Lesson3Process, Lesson11Process, Lesson12Process, Lesson21Process, Lesson22Process);

    /// <summary>
    /// Moving (4, 2) left to (3, 2) completes the square of x 2 to 3 and y 1 to 2.
    /// </summary>
    IEnumerator<Wait> Lesson11Process() => MoveLesson(0, new Line("Tutorial/gameplay_04_001", -420),
        Basic(2, 1), Basic(3, 1), Basic(2, 2), Swap(4, 2, Left), Held(3, 2));

    IEnumerator<Wait> Lesson12Process() => MoveLesson(1, new Line("Tutorial/gameplay_04_002", -420),
        Mark.Use(3, 2));

    IEnumerator<Wait> Lesson21Process() => MoveLesson(2, new Line("Tutorial/gameplay_04_003", -420),
        Basic(8, 1), Basic(7, 2), Basic(8, 2), Swap(6, 1, Right), Held(7, 1));

    IEnumerator<Wait> Lesson22Process() => MoveLesson(3, new Line("Tutorial/gameplay_04_004", -420),
        Swap(7, 2, Top), Shown(7, 1));

    IEnumerator<Wait> Lesson3Process() => ScreenNotice(new Line("Tutorial/gameplay_04_005", -420));

    /// <summary>
    /// The last two lessons share (7, 1). The second entry is compared only after MoveMadeProcess
    /// has moved the index from 2 to 3.
    /// </summary>
    void OnEvent(EvntInGameBlockDestroyed e) => CompleteAt(e.Coord, (2, 2), (3, 2), (7, 1), (7, 1));
}
