namespace Sunvarrow.Pieces;

/// <summary>A possible move. For a tap on a bomb the two cells are the same.</summary>
/// <param name="ResultBlockType">The bomb a match would leave, or <c>Normal</c> for a plain run.</param>
/// <param name="Siblings">The cells of the match, if it is one.</param>
public readonly record struct PuzzleHintInfo(
    PuzzleHintType HintType,
    RecommendationType RecommendationType,
    Point FromCoord,
    Point ToCoord,
    BlockType FromBlockType,
    BlockType ToBlockType,
    BlockType ResultBlockType = BlockType.None,
    IReadOnlyList<Point>? Siblings = null);
