namespace Sunvarrow.Board;

/// <summary>
/// New pieces enter through the spawn holes: random colours, and the documents and walkers that the goals still need.
/// </summary>
public sealed class SpawnHoles(BoardModel model, SwapRegistry swaps, BlockFactory factory, Objectives objectives)
{
    /// <summary>A goal piece to spawn once the player has made more than <paramref name="MoveIndex"/> moves.</summary>
    readonly record struct ReservedNextBlockInfo(BlockType BlockType, int MoveIndex);

    readonly List<ReservedNextBlockInfo> _reservedNextBlockInfos = [];

    public void ReserveNextCreationBlock(BlockType blockType, int moveIndexOffset) =>
        _reservedNextBlockInfos.Add(new ReservedNextBlockInfo(blockType, objectives.MoveIndex + moveIndexOffset));

    public void UpdateHoles()
    {
        foreach (var coord in model.HoleCoords)
        {
            if (model.IsExistBlock(coord) || model.HasCover(coord) || swaps.IsCellBusy(coord))
                continue;
            var block = factory.PlaceNewBlock(ProcessNextBlockTypeForHole(), coord);
            if (block == null)
                continue;
            block.Object.Position = model.CalculateCellPostion(model.GetHole(coord)!.GetInitialBlockPosition());
            block.AssignStateFill(coord);
        }
    }

    int ProcessNextBlockTypeForHole()
    {
        for (var i = _reservedNextBlockInfos.Count - 1; i >= 0; i--)
        {
            var (blockType, moveIndex) = _reservedNextBlockInfos[i];
            var needed = objectives.GetObjectiveCount(GameUtility.GetGameObjectiveType(blockType, BlockColorType.None));
            if (moveIndex >= objectives.MoveIndex || needed == 0 || model.CalculateBlockCount(blockType) >= needed)
                continue;
            _reservedNextBlockInfos.RemoveAt(i);
            return GameUtility.GetBlockTypeId(blockType);
        }
        return BlockTile.RandomColor;
    }
}
