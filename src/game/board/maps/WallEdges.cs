namespace Sunvarrow.Board;

/// <summary>The sides of a cell on which a wall stands.</summary>
[Flags]
public enum WallEdges
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
}
