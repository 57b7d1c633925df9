using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The speech bubble in which Maren gives a tutorial's lessons.</summary>
public sealed partial class GuiTutorial : Component
{
    /// <summary>In screen pixels: from the cells above it, and from the bottom of the screen.</summary>
    const float Gap = 10, Margin = 6;

    /// <summary>The bubble shrinks at most this far to fit under the board.</summary>
    const float LeastScale = 0.7f, ScaleStep = 0.05f;

    public void ShowDialogue(string message, Vector2 anchor, Vector2 anchored_position)
    {
        _dialogue.SetActive(true);
        _txtDialogue.Text = message;
        _rttrDialogue.AnchorMin = _rttrDialogue.AnchorMax = anchor;
        _rttrDialogue.AnchoredPosition = anchored_position;
        _dialogue.LocalScale = Vector2.One;
        _entrance.FullSize = 1;
        if (GameManager.Existing is { CtrlTutorial.IsBoardDimmed: true } board)
            KeepClearOf(board);
        _entrance.Replay();
    }

    public void HideDialogue() => _dialogue.SetActive(false);

    /// <summary>
    /// While a move is taught the player needs every cell, so the bubble goes under the cells it would cover, smaller
    /// where the room there is short. The box and the portrait beside it each keep clear of the cells above them.
    /// </summary>
    void KeepClearOf(GameManager board)
    {
        var cells = CellsOf(board).ToList();
        var box = _rttrDialogue.WorldBounds;
        var portrait = Union(_portrait.Rect.WorldBounds, Bounds.Around(
            _speaker.Position, new Vector2(_portrait.Rect.WorldBounds.Width, SpeakerHeight)));
        var (boxFloor, portraitFloor) = (FloorOver(cells, box), FloorOver(cells, portrait));
        if (box.Max.Y <= boxFloor - Gap && portrait.Max.Y <= portraitFloor - Gap)
            return;

        var pivot = _dialogue.Position.Y;
        float Scaled(float y, float scale) => pivot + (y - pivot) * scale;
        var (scale, shift) = (1f, 0f);
        for (; ; scale -= ScaleStep)
        {
            shift = Math.Min(boxFloor - Gap - Scaled(box.Max.Y, scale), portraitFloor - Gap - Scaled(portrait.Max.Y, scale));
            if (Scaled(Math.Min(box.Min.Y, portrait.Min.Y), scale) + shift >= Margin || scale - ScaleStep < LeastScale)
                break;
        }
        shift = Math.Max(shift, Margin - Scaled(Math.Min(box.Min.Y, portrait.Min.Y), scale));
        _dialogue.LocalScale = new Vector2(_entrance.FullSize = scale);
        _rttrDialogue.AnchoredPosition += new Vector2(0, shift);
    }

    /// <summary>The lowest edge of the cells in the columns of an area, or the top of the screen when there are none.</summary>
    static float FloorOver(List<Bounds> cells, Bounds area)
    {
        var floor = Screen.Height + Gap;
        foreach (var cell in cells)
            if (cell.Min.X < area.Max.X && cell.Max.X > area.Min.X)
                floor = Math.Min(floor, cell.Min.Y);
        return floor;
    }

    static IEnumerable<Bounds> CellsOf(GameManager board)
    {
        var camera = board.MainCamera;
        var half = camera.WorldToScreen(board.CalculateCellPostion(new Point(1, 1)))
            - camera.WorldToScreen(board.CalculateCellPostion(new Point(0, 0)));
        var size = Vector2.Abs(half);
        for (var y = board.BoardRectMin.y; y <= board.BoardRectMax.y; y++)
            for (var x = board.BoardRectMin.x; x <= board.BoardRectMax.x; x++)
                if (board.ValidateCellCoordinate(new Point(x, y)))
                    yield return Bounds.Around(camera.WorldToScreen(board.CalculateCellPostion(new Point(x, y))), size);
    }

    static Bounds Union(Bounds a, Bounds b) => Bounds.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
