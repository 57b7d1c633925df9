using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>One swap: slide over, see whether it did anything, and otherwise slide back. Several may run at once.</summary>
public sealed class Swaps(BoardModel model, BoardScene scene, SwapRegistry registry, Matching matching,
    Objectives objectives)
{
    const float SwapDuration = 0.2f;

    /// <summary>
    /// One side of a swap. The piece is held by identifier, because a blast may destroy it in mid-slide and its object
    /// may be back on the board as another piece a frame later.
    /// </summary>
    readonly record struct SwapSide(int Id, Point Home, Point Away);

    Block? PieceOf(SwapSide side) => model.BlockById(side.Id);

    /// <summary>Starts a swap of two neighbouring cells; it checks for itself whether it may.</summary>
    public void StartBlockSwap(Point sourceCoord, Point targetCoord) =>
        scene.StartRoutine(BlockSwapProcess(sourceCoord, targetCoord));

    IEnumerator<Wait> BlockSwapProcess(Point sourceCoord, Point targetCoord)
    {
        if (!ValidateSwap(sourceCoord, targetCoord))
            yield break;
        if (!registry.RegisterBlockSwapInfo(sourceCoord, targetCoord))
        {
            Log.Error("BlockSwapProcess 1");
            yield break;
        }

        var source = new SwapSide(model.GetBlockController(sourceCoord)?.Identifier ?? BoardModel.NoBlock, sourceCoord, targetCoord);
        var target = new SwapSide(model.GetBlockController(targetCoord)?.Identifier ?? BoardModel.NoBlock, targetCoord, sourceCoord);
        StartSwap(source, target);
        for (var timer = 0f; timer < SwapDuration;)
        {
            timer += Time.Delta;
            Slide(source, target, timer / SwapDuration);
            yield return Wait.Frame;
        }

        if (ResolveSwap(source, target))
        {
            objectives.AddMoveIndex();
        }
        else if (TryReturnSwap(source, target))
        {
            for (var timer = 0f; timer < SwapDuration;)
            {
                timer += Time.Delta;
                Slide(source, target, 1 - timer / SwapDuration);
                yield return Wait.Frame;
            }
        }

        PieceOf(source)?.OnEndSwap();
        PieceOf(target)?.OnEndSwap();
        registry.RemoveBlockSwapInfo(sourceCoord);
    }

    public bool ValidateSwap(Point sourceCoord, Point targetCoord)
    {
        var (source, target) = (model.GetBlockController(sourceCoord), model.GetBlockController(targetCoord));
        if (source?.ValidateSwap() == false || target?.ValidateSwap() == false)
            return false;
        if (scene.IsTutorialProcess
            && (source?.ValidateTutorialSwap(targetCoord) == false || target?.ValidateTutorialSwap(sourceCoord) == true))
            return false;

        // A belt may have carried a cover onto the pressed cell since the drag began.
        return !model.IsFillStateConveyorBelt(sourceCoord) && !model.IsFillStateConveyorBelt(targetCoord)
            && !model.HasCover(sourceCoord);
    }

    void StartSwap(SwapSide source, SwapSide target)
    {
        Seat(source, source.Away);
        Seat(target, target.Away);
        PieceOf(source)?.OnStartSwap(source.Home, true);
        PieceOf(target)?.OnStartSwap(target.Home, false);

        var midpoint = (model.CalculateCellPostion(source.Home) + model.CalculateCellPostion(target.Home)) / 2;
        GameUtility.CreateEffect(source.Home.y == target.Home.y ? "Block_Swap_Horizontal" : "Block_Swap_Vertical", midpoint,
            scene.ParentParticles);
        Audio.PlaySound("Puzzle_Block_Swap");
    }

    /// <summary>Lets both pieces match or go off. True when the swap did something and so counts as a move.</summary>
    bool ResolveSwap(SwapSide source, SwapSide target)
    {
        if (!ValidateSwapClustering(PieceOf(source), PieceOf(target)))
            return false;

        // Both sides are always asked, whatever the first one answers.
        var foundCluster = MatchSwappedPiece(source, target) | MatchSwappedPiece(target, source);
        var sourceActed = PieceOf(source)?.OnSwap(foundCluster) ?? false;
        var targetActed = PieceOf(target)?.OnSwap(foundCluster) ?? false;
        return foundCluster || sourceActed || targetActed;
    }

    static bool ValidateSwapClustering(Block? source, Block? target) => (source?.BlockType, target?.BlockType) switch
    {
        (BlockType.MirrorBall, { } partner) => !GameUtility.IsSpecialBlock(partner),
        ({ } partner, BlockType.MirrorBall) => !GameUtility.IsSpecialBlock(partner),
        _ => true,
    };

    bool MatchSwappedPiece(SwapSide side, SwapSide partner)
    {
        // A ball that is still immune will not fire, so a match that waited for its blast would wait for ever.
        var ballWillFire = PieceOf(partner) is BlockBombMirrorBall { IsImmuneState: false };
        return PieceOf(side) is { BlockType: BlockType.Normal }
            && matching.ProcessCluster(side.Away, ballWillFire ? ClusteringSourceType.InputSwapMirrorBall : ClusteringSourceType.Input);
    }

    bool TryReturnSwap(SwapSide source, SwapSide target)
    {
        // A mirror ball has put a new bomb on one of the cells: there is no room to go back to.
        if (model.GetBlockController(source.Away) != PieceOf(source) || model.GetBlockController(target.Away) != PieceOf(target))
            return false;

        Seat(source, source.Home);
        Seat(target, target.Home);
        PieceOf(source)?.OnReturnSwap(true);
        PieceOf(target)?.OnReturnSwap(false);
        return true;
    }

    void Seat(SwapSide side, Point coord)
    {
        var piece = PieceOf(side);
        model.PutBlockAt(coord, piece?.Identifier ?? BoardModel.NoBlock);
        piece?.Coord = coord;
    }

    void Slide(SwapSide source, SwapSide target, float progress)
    {
        foreach (var side in (ReadOnlySpan<SwapSide>)[source, target])
            PieceOf(side)?.Object.Position =
                Vector2.Lerp(model.CalculateCellPostion(side.Home), model.CalculateCellPostion(side.Away), Math.Clamp(progress, 0, 1));
    }
}
