namespace Sunvarrow.Foundation;

/// <summary>A neighbour of a cell. Rows grow downwards, so the bottom one is at y + 1.</summary>
public enum DirectionType
{
    None = -1,
    Bottom,
    Top,
    Right,
    Left,
}
