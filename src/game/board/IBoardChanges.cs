namespace Sunvarrow.Board;

/// <summary>How a thing leaves the board, or changes it: where goals are counted and the others are told.</summary>
public interface IBoardChanges
{
    void RemoveBlock(Point coord, BlockBreakType breakType, ClusteringSourceType clusterSourceType);

    void RemoveBlock(Point coord, BlockBreakType breakType, int clusterId = Objectives.NoCluster,
        ClusteringSourceType clusterSourceType = ClusteringSourceType.None);

    /// <summary>Replaces the piece on a cell by one made from a <see cref="BlockTile"/> number. No goal is counted.</summary>
    void RequestChangeBlock(Point coord, int blockTypeId);

    void RequestRemoveCover(int coverId);
    void RequestRemoveTile(int tileId);
    void RequestRemoveIceObject(Point coord, int iceObjectId);

    /// <summary>Lays grass on a cell that has no floor tile yet.</summary>
    void LoadGrassTile(Point coord, bool checkObjective);
}
