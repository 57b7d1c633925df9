namespace Sunvarrow.Foundation;

/// <summary>The colour of a normal piece; also the index into a stage's colour weights.</summary>
public enum BlockColorType
{
    None = -1,
    Red,
    Orange,
    Yellow,
    Green,
    Blue,
    Purple,
}
