using Sunvarrow.Decoration;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// One of the four plates under a cell. Each is smaller than the last, so together they rim a board of any outline.
/// </summary>
public sealed class BlkFrames : Component
{
    public int x, y;

    public void setPos() => Object.Position = Camera.Main!.ScreenToWorld(SaveData.Instance.HomeOf(new Point(x, y)));
}
