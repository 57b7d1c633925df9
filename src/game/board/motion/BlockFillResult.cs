namespace Sunvarrow.Board;

/// <summary>The board's answer to a piece that asks to fall.</summary>
public enum BlockFillResult
{
    Pending,
    Fill,
    End,
}
