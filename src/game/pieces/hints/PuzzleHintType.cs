namespace Sunvarrow.Pieces;

/// <summary>The part a piece plays in a hint.</summary>
public enum PuzzleHintType
{
    Use,
    Swap,
    Sibling,
}
