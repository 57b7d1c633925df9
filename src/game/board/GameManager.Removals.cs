namespace Sunvarrow.Board;

// Things break themselves, but they leave the board through here: this is where goals are counted and the others are told.
public sealed partial class GameManager
{
    const int _kNoCluster = -1;

    public void RemoveBlock(Point coord, BlockBreakType breakType, ClusteringSourceType clusterSourceType) =>
        RemoveBlock(coord, breakType, _kNoCluster, clusterSourceType);

    public void RemoveBlock(Point coord, BlockBreakType breakType, int clusterId = _kNoCluster,
        ClusteringSourceType clusterSourceType = ClusteringSourceType.None)
    {
        if (GetBlockController(coord) is not { } block)
            return;

        var (id, blockType) = (block.Identifier, block.BlockType);
        if (breakType != BlockBreakType.Change)
            ProcessObjective(coord, blockType, block.ColorType, clusterId);

        // A matched piece plays its own way out.
        if (breakType != BlockBreakType.Clustering)
            block.OnDestroyed();

        _blockLookUpTable[coord] = _kNoBlock;
        _blocks.Remove(id);

        if (breakType == BlockBreakType.Clustering)
            PostProcessClusterBlockBreaking(coord, clusterSourceType);
        SendEvent_BlockDestroyed(coord, blockType, breakType);
    }

    /// <summary>Replaces the piece on a cell by one made from a <see cref="BlockTile"/> number. No goal is counted.</summary>
    public void RequestChangeBlock(Point coord, int blockTypeId)
    {
        var replaced = GetBlockController(coord);
        RemoveBlock(coord, BlockBreakType.Change);

        // Some kinds go back to their pool only after a farewell, which a replaced piece never plays.
        if (replaced is { Occupied: true })
            ObjectPoolManager.Instance.Return(replaced.Object);
        PlaceNewBlock(blockTypeId, coord);
    }

    public void RequestRemoveCover(int coverId)
    {
        if (!_covers.Remove(coverId, out var info))
            return;
        var coord = info.Controller.Coord;
        _coverLookUpTable.Remove(coord);
        ProcessObjective(coord, info.Controller.CoverType);
        SendEvent_CoverDestroyed(coord);
    }

    public void RequestRemoveTile(int tileId)
    {
        if (!_tiles.Remove(tileId, out var info))
            return;
        var coord = info.Controller.Coord;
        ProcessObjective(coord, info.Controller.TileType);
        _tileLookUpTable.Remove(coord);
        SendEvent_TileDestroyed(coord);
    }

    public void RequestRemoveIceObject(Point coord, int iceObjectId)
    {
        if (!_iceObjects.Remove(iceObjectId, out var info))
            return;

        // The goal icon needs the figure's picture and turn, and they travel where a piece's colour would.
        var look = (info.Controller.IconOffset & 255) + 16 * ((int)info.Controller.BaseRotation & 15);
        ProcessObjective(coord, BlockType.TileIceObject, (BlockColorType)look);
        ObjectPoolManager.Instance.Return(info.Go);
    }
}
