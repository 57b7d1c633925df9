using Sunvarrow.Board;
using Sunvarrow.Pieces;

namespace Sunvarrow.StageUi;

// The steps that all lessons are put together from.
public abstract partial class Tutorial
{
    /// <summary>Time for the board to settle between two moves.</summary>
    protected const float Pause = 1.5f, LongPause = 2f;

    /// <summary>A notice stays this long, however soon it is tapped.</summary>
    const float ReadingTime = 1f;

    readonly List<Block> _held = [];

    protected static GameManager Board => GameManager.Instance;

    /// <summary>Gives the move lessons in turn, the board settling after each, then rests longer before the last word.</summary>
    protected IEnumerator<Wait> LessonsProcess(Func<IEnumerator<Wait>> closing, params Func<IEnumerator<Wait>>[] lessons)
    {
        foreach (var (index, lesson) in lessons.Index())
        {
            if (index > 0)
                yield return Wait.Seconds(Pause);
            yield return StartRoutine(lesson());
        }
        yield return Wait.Seconds(LongPause);
        yield return StartRoutine(closing());
    }

    /// <summary>Dims the board, shows one move and waits until the lesson's flag says that it was made.</summary>
    protected IEnumerator<Wait> MoveLesson(int flag, Line line, params Mark[] marks)
    {
        yield return StartRoutine(DimBoard());
        ShowMove(line, marks);
        yield return StartRoutine(MoveMadeProcess(flag));
        EndLesson();
    }

    /// <summary>Waits until the lesson's flag says that its move was made, and turns to the next lesson.</summary>
    protected IEnumerator<Wait> MoveMadeProcess(int flag)
    {
        while (!IsLessonCompleted(flag))
            yield return Wait.Frame;
        AddLessonFlagIndex();
    }

    /// <summary>Dims the whole screen and says a line until it is tapped.</summary>
    protected IEnumerator<Wait> ScreenNotice(Line line, Action? show = null)
    {
        yield return StartRoutine(DimScreen());
        show?.Invoke();
        yield return StartRoutine(SayUntilTap(line));
        HideBubble();
    }

    /// <summary>Dims the board, shows something on it and says a line until it is tapped. All of it stays afterwards.</summary>
    protected IEnumerator<Wait> BoardNotice(Line line, Action show)
    {
        CatchTaps();
        yield return StartRoutine(DimBoard());
        show();
        yield return StartRoutine(SayUntilTap(line));
    }

    /// <summary>A second line under the dim of the notice before, which ends them both.</summary>
    protected IEnumerator<Wait> ClosingNotice(Line line)
    {
        CatchTaps();
        yield return StartRoutine(SayUntilTap(line));
        EndLesson();
    }

    protected IEnumerator<Wait> DimBoard()
    {
        if (CtrlParent != null)
            yield return StartRoutine(CtrlParent.ShowCoverWorld());
    }

    protected IEnumerator<Wait> DimScreen()
    {
        if (CtrlParent != null)
            yield return StartRoutine(CtrlParent.ShowCoverTopmost(1));
    }

    protected IEnumerator<Wait> SayUntilTap(Line line)
    {
        line.Say();
        if (CtrlParent == null)
            yield break;
        for (var timer = 0f; timer < ReadingTime || !CtrlParent.IsTouchedTopmostPanel; timer += Time.Delta)
            yield return Wait.Frame;
        CtrlParent.HideCoverTopmost();
    }

    /// <summary>Raises the pieces of a move, and points at the one that the player is to handle.</summary>
    protected void ShowMove(Line line, params Mark[] marks)
    {
        Raise(marks);
        var handled = Array.Find(marks, mark => mark.Gesture != TutorialFingerModeType.None);
        CtrlParent?.ShowFinger(Board.CalculateCellPostion(handled.Cell), handled.Gesture);
        line.Say();
    }

    protected void Raise(params ReadOnlySpan<Mark> marks)
    {
        _held.Clear();
        foreach (var mark in marks)
        {
            if (Board.GetBlockController(mark.Cell) is not { } block)
                continue;
            block.OnSelectedTutorialTarget(mark.Type, mark.Direction);
            if (mark.IsHeld)
                _held.Add(block);
        }
    }

    /// <summary>Raises the floor of each cell together with the piece on it.</summary>
    protected static void RaiseFloor(params IEnumerable<Point> cells)
    {
        foreach (var cell in cells)
        {
            Board.GetTileController(cell)?.OnSelectedTutorialTarget();
            Board.GetBlockController(cell)?.OnSelectedTutorialTarget(TutorialRecommendType.None, DirectionType.None);
        }
    }

    protected static void LowerFloor(params IEnumerable<Point> cells)
    {
        foreach (var cell in cells)
        {
            Board.GetTileController(cell)?.OnResetTutorialTarget();
            Board.GetBlockController(cell)?.OnResetTutorialTarget();
        }
    }

    /// <summary>Cuts a hole into the dim. The size is in the dim's units, about fifteen to a cell.</summary>
    protected void Spotlight(int mask, Point cell, Vector2 size, Vector2 worldOffset = default) =>
        CtrlParent?.ShowWorldMask(mask, Board.CalculateCellPostion(cell) + worldOffset, size);

    protected void EndLesson()
    {
        _held.ForEach(block => block.OnResetTutorialTarget());
        _held.Clear();
        HideBubble();
        CtrlParent?.HideCoverWorld();
        CtrlParent?.HideFinger();
    }

    protected static void HideBubble() => UIManager.Instance.HideTutorialChatDialogue();

    /// <summary>Hides a copy of the display, and lays it exactly over the real one.</summary>
    protected static void PrepareCopy(SceneObject copy, SceneObject topArea)
    {
        copy.SetActive(false);
        topArea.Rect.AnchoredPosition = UIGameManager.Instance.GetMainTopMenuPosition();
    }

    protected static void ShowCopy(SceneObject copy, BgText label, int count)
    {
        copy.SetActive(true);
        label.SetText($"{count}");
    }

    void CatchTaps()
    {
        if (CtrlParent != null)
            StartRoutine(CtrlParent.ShowCoverTopmost(0));
    }
}
