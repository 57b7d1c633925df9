using Sunvarrow.Board;
using Sunvarrow.Pieces;

namespace Sunvarrow.StageUi;

/// <summary>The speech bubble in which Maren gives a tutorial's lessons.</summary>
public sealed partial class GuiTutorial : Component
{
    /// <summary>In screen pixels: from the cells it keeps clear of, and from the edges of the screen.</summary>
    const float Gap = 10, Margin = 6;

    public void ShowDialogue(string message, Vector2 anchor, Vector2 anchored_position)
    {
        _dialogue.SetActive(true);
        _txtDialogue.Text = message;
        _rttrDialogue.AnchorMin = _rttrDialogue.AnchorMax = anchor;
        _rttrDialogue.AnchoredPosition = anchored_position;
        if (GameManager.Existing is { CtrlTutorial.IsBoardDimmed: true } board)
            KeepClearOf(board);
        _entrance.Replay();
    }

    public void HideDialogue() => _dialogue.SetActive(false);

    /// <summary>
    /// While a move is taught the player needs the cells of the lesson, so the bubble moves off them: down under them
    /// where the screen leaves room, else up over them. It keeps its size, so that its words stay as large as all the
    /// game's other words; it may lie over the dimmed cells that the lesson does not use. The box and the portrait beside
    /// it each keep clear of the cells in their own columns.
    /// </summary>
    void KeepClearOf(GameManager board)
    {
        var taught = TaughtCells(board).ToList();
        var box = _rttrDialogue.WorldBounds;
        var portrait = Union(_portrait.Rect.WorldBounds, Bounds.Around(
            _speaker.Position, new Vector2(_portrait.Rect.WorldBounds.Width, SpeakerHeight)));
        var (bottom, top) = (Math.Min(box.Min.Y, portrait.Min.Y), Math.Max(box.Max.Y, portrait.Max.Y));
        if (!Covers(taught, box) && !Covers(taught, portrait))
            return;

        var under = Math.Min(FloorUnder(taught, box) - Gap - box.Max.Y, FloorUnder(taught, portrait) - Gap - portrait.Max.Y);
        var over = Math.Max(CeilingOver(taught, box) + Gap - box.Min.Y, CeilingOver(taught, portrait) + Gap - portrait.Min.Y);
        var shift = bottom + under >= Margin ? under
            : top + over <= Screen.Height - Margin ? over
            : Margin - bottom;
        _rttrDialogue.AnchoredPosition += new Vector2(0, shift);
    }

    static bool Covers(List<Bounds> cells, Bounds area) =>
        cells.Exists(cell => cell.Min.X < area.Max.X && cell.Max.X > area.Min.X && cell.Min.Y < area.Max.Y + Gap
            && cell.Max.Y > area.Min.Y - Gap);

    /// <summary>The lowest edge of the cells in the columns of an area, or the top of the screen when there are none.</summary>
    static float FloorUnder(List<Bounds> cells, Bounds area)
    {
        var floor = Screen.Height + Gap;
        foreach (var cell in cells)
            if (cell.Min.X < area.Max.X && cell.Max.X > area.Min.X)
                floor = Math.Min(floor, cell.Min.Y);
        return floor;
    }

    /// <summary>The highest edge of the cells in the columns of an area, or the foot of the screen when there are none.</summary>
    static float CeilingOver(List<Bounds> cells, Bounds area)
    {
        var ceiling = -Gap;
        foreach (var cell in cells)
            if (cell.Min.X < area.Max.X && cell.Max.X > area.Min.X)
                ceiling = Math.Max(ceiling, cell.Max.Y);
        return ceiling;
    }

    /// <summary>The cells of the pieces that the lesson marks, and those they are to be moved into.</summary>
    static IEnumerable<Bounds> TaughtCells(GameManager board)
    {
        var camera = board.MainCamera;
        var size = Vector2.Abs(camera.WorldToScreen(board.CalculateCellPostion(new Point(1, 1)))
            - camera.WorldToScreen(board.CalculateCellPostion(new Point(0, 0))));
        foreach (var block in board.AllBlocks.Where(block => block.TutorialRecommendType != TutorialRecommendType.None))
            foreach (var cell in (Point[])[block.Coord, block.Coord.Step(block.TutorialMoveDirection)])
                yield return Bounds.Around(camera.WorldToScreen(board.CalculateCellPostion(cell)), size);
    }

    static Bounds Union(Bounds a, Bounds b) => Bounds.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
