/*
 * Asks the finder only once the board has rested long enough, and shows one hint, after which
 * _recommended blocks more until AddMoveIndex clears it.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// Shows the hint finder's pick to a player who has not moved for a while.
public sealed partial class GameManager
{
    void UpdateBlockRecommendation()
    {
        if (_recommended || _stableBoardTimer < _kHintStableTime || IsTutorialProcess || IsActiveItemActivated())
            return;
        if (!Helper.GetRecommendatoryBlock(_moveIndex, out var hint) || !ValidateCellCoordinate(hint.FromCoord))
            return;

        // Set only after a usable pick, so a failed search is repeated on the next call.
        _recommended = true;
        ShowHint(hint.FromCoord, hint.HintType, hint);
        if (hint.RecommendationType == RecommendationType.BombCombine)
            ShowHint(hint.ToCoord, PuzzleHintType.Sibling, hint);
        // Skipping both ends keeps FromCoord in the role given above.
        foreach (var sibling in hint.Siblings ?? [])
            if (sibling != hint.FromCoord && sibling != hint.ToCoord)
                ShowHint(sibling, PuzzleHintType.Sibling, hint);
    }

    void ShowHint(Point coord, PuzzleHintType role, in PuzzleHintInfo hint) =>
        GetBlockController(coord)?.OnRecommended(role, hint.FromCoord, hint.ToCoord);
}
