/*
 * Shows one notice about the belts with their cells raised, then lowers them. OnStartTutorial must
 * run first, since both steps use the list that it fills.
 */
namespace Sunvarrow.StageUi;

/// <summary>Conveyor belts.</summary>
public sealed class TutorialGamePlay061 : Tutorial
{
    List<Point> _pointCache = [];

    public override void OnStartTutorial() => Board.GetAllTileCoordsByType(BlockType.TileConveyorBelt, _pointCache = []);

    public override IEnumerator<Wait> TutorialProcess() => Lesson1Process();

    IEnumerator<Wait> Lesson1Process()
    {
        yield return StartRoutine(BoardNotice(new Line("Tutorial/gameplay_61_001", -100), () => RaiseFloor(_pointCache)));
        LowerFloor(_pointCache);
        EndLesson();
    }
}
