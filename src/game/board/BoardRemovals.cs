namespace Sunvarrow.Board;

/// <summary>
/// Things break themselves, but they leave the board through here: this is where goals are counted and the others
/// are told.
/// </summary>
public sealed class BoardRemovals(BoardModel model, BlockFactory factory, BoardTerrain terrain, Matching matching,
    Objectives objectives, BoardEvents events) : IBoardChanges
{
    public void RemoveBlock(Point coord, BlockBreakType breakType, ClusteringSourceType clusterSourceType) =>
        RemoveBlock(coord, breakType, Objectives.NoCluster, clusterSourceType);

    public void RemoveBlock(Point coord, BlockBreakType breakType, int clusterId = Objectives.NoCluster,
        ClusteringSourceType clusterSourceType = ClusteringSourceType.None)
    {
        if (model.GetBlockController(coord) is not { } block)
            return;

        var (id, blockType) = (block.Identifier, block.BlockType);
        if (breakType != BlockBreakType.Change)
            objectives.ProcessObjective(coord, blockType, block.ColorType, clusterId);

        // A matched piece plays its own way out.
        if (breakType != BlockBreakType.Clustering)
            block.OnDestroyed();

        model.RemoveBlock(coord, id);

        if (breakType == BlockBreakType.Clustering)
            matching.PostProcessClusterBlockBreaking(coord, clusterSourceType);
        events.SendEvent_BlockDestroyed(coord, blockType, breakType);
    }

    /// <summary>Replaces the piece on a cell by one made from a <see cref="BlockTile"/> number. No goal is counted.</summary>
    public void RequestChangeBlock(Point coord, int blockTypeId)
    {
        var replaced = model.GetBlockController(coord);
        RemoveBlock(coord, BlockBreakType.Change);

        // Some kinds go back to their pool only after a farewell, which a replaced piece never plays.
        if (replaced is { Occupied: true })
            ObjectPoolManager.Instance.Return(replaced.Object);
        factory.PlaceNewBlock(blockTypeId, coord);
    }

    public void RequestRemoveCover(int coverId)
    {
        if (!model.RemoveCover(coverId, out var cover))
            return;
        var coord = cover.Coord;
        objectives.ProcessObjective(coord, cover.CoverType);
        events.SendEvent_CoverDestroyed(coord);
    }

    public void RequestRemoveTile(int tileId)
    {
        if (!model.RemoveTile(tileId, out var tile))
            return;
        var coord = tile.Coord;
        objectives.ProcessObjective(coord, tile.TileType);
        events.SendEvent_TileDestroyed(coord);
    }

    public void RequestRemoveIceObject(Point coord, int iceObjectId)
    {
        if (!model.RemoveIceObject(iceObjectId, out var figure))
            return;

        // The goal icon needs the figure's picture and turn, and they travel where a piece's colour would.
        var look = (figure.IconOffset & 255) + 16 * ((int)figure.BaseRotation & 15);
        objectives.ProcessObjective(coord, BlockType.TileIceObject, (BlockColorType)look);
        ObjectPoolManager.Instance.Return(figure.Object);
    }

    public void LoadGrassTile(Point coord, bool checkObjective) => terrain.LoadGrassTile(coord, checkObjective);
}
