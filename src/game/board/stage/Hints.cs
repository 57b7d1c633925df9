using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>Shows the hint finder's pick to a player who has not moved for a while.</summary>
public sealed class Hints(BoardModel model, BoardScene scene, BoardStability stability, ActiveItems items,
    Objectives objectives)
{
    const float HintStableTime = 3f;

    bool _recommended;

    /// <summary>Lets the next rest show a hint again, as after a move.</summary>
    public void Forget() => _recommended = false;

    public void UpdateBlockRecommendation()
    {
        if (_recommended || stability.StableTime < HintStableTime || scene.IsTutorialProcess || items.IsActiveItemActivated())
            return;
        if (!scene.Helper.GetRecommendatoryBlock(objectives.MoveIndex, out var hint) || !model.ValidateCellCoordinate(hint.FromCoord))
            return;

        _recommended = true;
        ShowHint(hint.FromCoord, hint.HintType, hint);
        if (hint.RecommendationType == RecommendationType.BombCombine)
            ShowHint(hint.ToCoord, PuzzleHintType.Sibling, hint);
        foreach (var sibling in hint.Siblings ?? [])
            if (sibling != hint.FromCoord && sibling != hint.ToCoord)
                ShowHint(sibling, PuzzleHintType.Sibling, hint);
    }

    void ShowHint(Point coord, PuzzleHintType role, in PuzzleHintInfo hint) =>
        model.GetBlockController(coord)?.OnRecommended(role, hint.FromCoord, hint.ToCoord);
}
