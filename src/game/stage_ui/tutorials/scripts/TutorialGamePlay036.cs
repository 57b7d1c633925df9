/*
 * Raises the ice tiles through two notices in a row, and lowers them after the second.
 */
namespace Sunvarrow.StageUi;

/// <summary>Ice, and the figures frozen under it.</summary>
public sealed class TutorialGamePlay036 : Tutorial
{
    List<Point> _pointCache = [];

    /// <summary>
    /// Collects the coordinates anew for each run, so that the same cells are raised and lowered.
    /// </summary>
    public override void OnStartTutorial() => Board.GetAllTileCoordsByType(BlockType.TileIce, _pointCache = []);

    public override IEnumerator<Wait> TutorialProcess()
    {
        yield return StartRoutine(Lesson11Process());
        yield return StartRoutine(Lesson12Process());
    }

    IEnumerator<Wait> Lesson11Process() => BoardNotice(new Line("Tutorial/gameplay_36_001", -20),
        () => RaiseFloor(_pointCache));

    IEnumerator<Wait> Lesson12Process()
    {
        // Still uses the dim of the first notice, and its EndLesson removes it.
        yield return StartRoutine(ClosingNotice(new Line("Tutorial/gameplay_36_002", -20)));
        LowerFloor(_pointCache);
    }
}
