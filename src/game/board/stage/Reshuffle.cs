using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>When no move is left: trades a few pieces at a time until the board has a move and no ready-made match.</summary>
public sealed class Reshuffle(BoardModel model, BoardScene scene, StageState stage, SwapRegistry registry,
    Matching matching, StageResult result, Hints hints, BoardLearning learning)
{
    const int MaxFruitlessReshuffles = 3;
    const int ReshuffleTries = 10;
    const int ReshuffleClusterPasses = 20;
    const int ReshuffleRadius = 5;
    const int ReshuffleMinBatch = 7, ReshuffleMaxBatch = 11;

    readonly List<Point> _reshuffleCache = [];
    int _shuffleGlobalCounter;

    /// <summary>
    /// Reshuffles, or ends a stage that reshuffling cannot save. False when the request must wait for a swap to end.
    /// </summary>
    /// <summary>Forgets the fruitless reshuffles, as a continue does.</summary>
    public void ForgetFruitless() => _shuffleGlobalCounter = 0;

    public bool ShuffleBoard()
    {
        if (registry.IsExistBlockSwap())
            return false;
        if (_shuffleGlobalCounter >= MaxFruitlessReshuffles)
            result.ProcessGameResult(success: false, retire: false);
        else
            scene.StartRoutine(ShuffleBoardProcess());
        return true;
    }

    IEnumerator<Wait> ShuffleBoardProcess()
    {
        stage.AssignInGameState(InGameStateType.Reshuffle);
        hints.Forget();
        _shuffleGlobalCounter++;

        var blocks = model.AllBlocks.ToList();
        for (var attempt = 0; attempt < ReshuffleTries; attempt++)
        {
            Log.Info($"[{attempt}] try shuffle");
            TradeBatch(blocks);
            if (BreakUpGroups(attempt) && scene.Helper.CheckBoardNextMove())
            {
                _shuffleGlobalCounter = 0;
                break;
            }
        }

        foreach (var block in blocks)
            block.AssignReshuffleState();

        bool gliding;
        do
        {
            gliding = model.AllBlocks.Any(block => block.State == Block.StateType.Reshuffle);
            yield return Wait.Seconds(0.1f);
        }
        while (gliding);

        // The player may have given up while the pieces were gliding.
        if (stage.InGameState == InGameStateType.Reshuffle)
            stage.AssignInGameState(InGameStateType.InProgress);
        learning.ML_EndShuffle();
    }

    void TradeBatch(List<Block> blocks)
    {
        MathUtility.Shuffle(blocks);
        foreach (var block in blocks.Take(Chance.Range(ReshuffleMinBatch, ReshuffleMaxBatch + 1)))
            if (block.BlockType == BlockType.Normal && block.State != Block.StateType.ReshuffleReady && !model.HasCover(block.Coord))
                TradeWithOtherColor(block);
    }

    /// <summary>Trades away the members of every one-colour group. False when the passes ran out.</summary>
    bool BreakUpGroups(int attempt)
    {
        for (var pass = 1; pass <= ReshuffleClusterPasses; pass++)
        {
            if (!matching.GetAnyClusterOnBoard(_reshuffleCache))
                return true;

            var line = $"[{attempt}] Reshuffle Cluster {pass} -> (";
            foreach (var from in _reshuffleCache)
                if (!model.HasCover(from) && model.GetBlockController(from) is { } block && TradeWithOtherColor(block) is { } partner)
                    line += $"(src:{block.ColorType}-{from.x},{from.y}"
                        + $"->dst:{partner.ColorType}-{block.Coord.x},{block.Coord.y}), ";
            Log.Info(line);
        }
        return false;
    }

    /// <summary>Exchanges a piece with a random one of another colour nearby, and gives that one.</summary>
    Block? TradeWithOtherColor(Block block)
    {
        var nearby = model.PointCache;
        nearby.Clear();
        if (PickNormalBlocksInRadiusForReshuffle(block.Coord, ReshuffleRadius, block.ColorType, nearby) == 0)
            return null;

        var (here, there) = (block.Coord, nearby[Chance.Range(0, nearby.Count)]);
        var partner = model.GetBlockController(there)!;
        block.ReserveReshuffle(there);
        partner.ReserveReshuffle(here);
        model.PutBlockAt(here, partner.Identifier);
        model.PutBlockAt(there, block.Identifier);
        return partner;
    }

    int PickNormalBlocksInRadiusForReshuffle(Point center, int radius, BlockColorType colorType, List<Point> results)
    {
        foreach (var coord in model.CellsAround(center, radius))
            if (coord != center && !model.HasCover(coord)
                && model.GetBlockController(coord) is { BlockType: BlockType.Normal } block && block.ColorType != colorType)
                results.Add(coord);
        return results.Count;
    }
}
