namespace Sunvarrow.Board;

/// <summary>
/// The matches that a piece looks for when it lands or rests: a cascade is the pieces finding theirs one after
/// another.
/// </summary>
public interface ICascade
{
    /// <summary>Looks for matches through a cell and resolves them at once. True when there were any.</summary>
    bool ProcessCluster(Point coord, ClusteringSourceType sourceType);

    /// <summary>A mirror ball's blast has broken the piece on a cell: makes the bomb that was waiting for that.</summary>
    void ProcessPostponedMirrorBallBomb(int mirrorBallId, Point coord);
}
