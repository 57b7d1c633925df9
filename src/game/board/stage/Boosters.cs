/*
 * Applies the chosen boosters in a fixed order: the rocket's explanation, extra moves, then pieces
 * changed on the board. Each yield holds back the later steps until its wait ends, while the bomb
 * and mirror ball follow without a pause. Those two draw their targets separately, and a booster
 * that finds no free piece places nothing.
 */
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>Hands out the boosters that the player chose before the stage.</summary>
public sealed class Boosters(BoardModel model, BoardScene scene, Objectives objectives, BoardRemovals removals)
{
    const int BoosterMoves = 3;

    public IEnumerator<Wait> ShowingBoostItemsProcess()
    {
        var chosen = GameAdaptor.Instance;
        if (chosen.UsedBoostItem(InGameItemType.Booster_EnhancedRocket))
            yield return scene.StartRoutine(UIGameManager.Instance.EnhancedRocketInfoProcess());
        if (chosen.UsedBoostItem(InGameItemType.Booster_Turn))
            yield return GrantBoosterMoves();

        // Opens the advertisement continue, which Objectives.Continue closes again once it is
        // used.
        chosen.StageAd2TurnOnlyCanUse = true;
        if (chosen.StageAdTurnActivated)
            yield return GrantBoosterMoves();

        if (chosen.UsedBoostItem(InGameItemType.Booster_Bomb))
            PickBoosterBombTarget();
        if (chosen.UsedBoostItem(InGameItemType.Booster_MirrorBall))
            PickBoosterMirrorBallTarget();
    }

    /// <summary>
    /// The booster and the advertisement each come through here, so a player with both gets 3 + 3 =
    /// 6 moves.
    /// </summary>
    Wait GrantBoosterMoves()
    {
        objectives.GrantMoves(BoosterMoves);
        UIGameManager.Instance.ShowActiveItemTurnInfo();
        return Wait.Seconds(1);
    }

    void PickBoosterBombTarget()
    {
        switch (BoosterTargets())
        {
            // One free piece cannot hold the pair below, so it becomes a mirror ball instead.
            case [var only]:
                PlaceBooster(only, BlockTile.MirrorBall);
                break;
            case [var first, var second, ..]:
                PlaceBooster(first, BlockTile.IceCream);
                PlaceBooster(second, Chance.Range(0, 2) == 0 ? BlockTile.RocketVertical : BlockTile.RocketHorizontal);
                break;
        }
    }

    void PickBoosterMirrorBallTarget()
    {
        // Random pieces sort first, so one of fixed colour is taken only when no other is free.
        if (BoosterTargets() is [var first, ..])
            PlaceBooster(first, BlockTile.MirrorBall);
    }

    /// <summary>In random order, but pieces of a fixed colour last: the designer put those there for a reason.</summary>
    Point[] BoosterTargets() =>
        [.. model.ShuffledFreeNormalBlocks().OrderBy(coord => model.GetBlockController(coord) is { RandomNormal: false })];

    void PlaceBooster(Point coord, int blockTypeId)
    {
        removals.RequestChangeBlock(coord, blockTypeId);
        GameUtility.CreateEffect("Booster_Bomb_Spawn", model.CalculateCellPostion(coord), scene.ParentParticles);
        SoundManager.Instance.PlaySoundLimited("Puzzle_StartItem_Place");
    }
}
