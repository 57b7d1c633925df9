using System.Runtime.InteropServices;

namespace Sunvarrow.Board;

// Every explosion, and every hold that keeps pieces out of a cell for a moment, is a timed booking on one cell.
public sealed partial class GameManager
{
    record struct CellOccupationInfo(Point Coord, CellOccupationFlag Flag, float Duration, float TimeElapsed = 0);

    readonly List<CellOccupationInfo> _cellOccupationInfo = [];

    /// <summary>Books a cell until a delay has passed. A cell takes only one explosion at a time; a second is dropped.</summary>
    public void AddCellOccupation(Point coord, float duration, CellOccupationFlag flag)
    {
        if (!IsExistCellOccupation(coord, flag & CellOccupationFlag.Explosion))
            _cellOccupationInfo.Add(new CellOccupationInfo(coord, flag, duration));
    }

    public bool IsExistCellOccupation(Point coord) => IsExistCellOccupation(coord, ~CellOccupationFlag.None);

    public bool IsExistCellOccupation(Point coord, CellOccupationFlag flag)
    {
        foreach (ref readonly var booking in CollectionsMarshal.AsSpan(_cellOccupationInfo))
            if (booking.Coord == coord && (booking.Flag & flag) != 0)
                return true;
        return false;
    }

    /// <summary>Whether a cell is booked or being swapped, so that nothing may enter it.</summary>
    bool IsCellBusy(Point coord) => IsExistCellOccupation(coord) || IsExistBlockSwapInfo(coord);

    void UpdateCellOccupations()
    {
        // Backwards, so that what a hit books in turn waits for the next frame.
        for (var i = _cellOccupationInfo.Count - 1; i >= 0; i--)
        {
            var booking = _cellOccupationInfo[i];
            booking.TimeElapsed += Time.Delta;
            if (booking.TimeElapsed < booking.Duration)
            {
                _cellOccupationInfo[i] = booking;
                continue;
            }
            if (booking.Flag.HasFlag(CellOccupationFlag.Explosion))
                HitCell(booking.Coord, booking.Flag);
            _cellOccupationInfo.RemoveAt(i);
        }
    }

    /// <summary>An explosion hits only the topmost thing on its cell.</summary>
    void HitCell(Point coord, CellOccupationFlag flag)
    {
        if (GetCoverController(coord) is { } cover)
        {
            cover.OnExplosion();
            return;
        }

        var block = GetBlockController(coord);
        var grassGrows = block == null || block.BlockType == BlockType.Normal || GameUtility.IsBombBlock(block.BlockType);
        if (grassGrows && flag.HasFlag(CellOccupationFlag.CreateGrass))
            LoadGrassTile(coord, checkObjective: true);

        if (block != null)
            block.OnExplosionBreak(flag);
        else
            GetTileController(coord)?.OnExplosionBreak();
    }
}
