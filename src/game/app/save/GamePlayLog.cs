namespace Sunvarrow.App;

/// <summary>One attempt at a stage. The fields' names and order are the play log's file format.</summary>
public sealed record GamePlayLog
{
    public string? Version;
    public int BalancingNumber;
    public int StageNumber;
    public DateTime StartTime;
    public DateTime EndTime;

    /// <summary>In seconds.</summary>
    public float TotalGameTime;

    public bool Success;

    /// <summary>The player gave up.</summary>
    public bool Retire;

    public int MoveLimit;
    public int RemainCount;
    public int ContinueCount;
}
