namespace Sunvarrow.Board;

// New pieces enter through the spawn holes: random colours, and the documents and walkers that the goals still need.
public sealed partial class GameManager
{
    /// <summary>A goal piece to spawn once the player has made more than <paramref name="MoveIndex"/> moves.</summary>
    readonly record struct ReservedNextBlockInfo(BlockType BlockType, int MoveIndex);

    readonly List<ReservedNextBlockInfo> _reservedNextBlockInfos = [];

    public void ReserveNextCreationBlock(BlockType blockType, int moveIndexOffset) =>
        _reservedNextBlockInfos.Add(new ReservedNextBlockInfo(blockType, _moveIndex + moveIndexOffset));

    void UpdateHoles()
    {
        foreach (var (coord, hole) in _holes)
        {
            if (IsExistBlock(coord) || HasCover(coord) || IsCellBusy(coord))
                continue;
            if (PlaceNewBlock(ProcessNextBlockTypeForHole(), coord) is not { } block)
                continue;
            block.Object.Position = CalculateCellPostion(hole.GetInitialBlockPosition());
            block.AssignStateFill(coord);
        }
    }

    int ProcessNextBlockTypeForHole()
    {
        for (var i = _reservedNextBlockInfos.Count - 1; i >= 0; i--)
        {
            var (blockType, moveIndex) = _reservedNextBlockInfos[i];
            var needed = GetObjectiveCount(GameUtility.GetGameObjectiveType(blockType, BlockColorType.None));
            if (moveIndex >= _moveIndex || needed == 0 || CalculateBlockCount(blockType) >= needed)
                continue;
            _reservedNextBlockInfos.RemoveAt(i);
            return GameUtility.GetBlockTypeId(blockType);
        }
        return BlockTile.RandomColor;
    }
}
