/*
 * Keeps the agent's counts of matches and stages, with lists of the latest results, and turns them
 * into a text and a heat map. RecordMove and RecordStage write both the running totals and the
 * lists, which updateProgressInfo trims and reports. The visited cells come from OnActionReceived,
 * which then calls UpdateBlockSpawnInfo to colour the tiles by their share of them.
 */
namespace Sunvarrow.Pieces;

// How the training is going: a text of success rates, and a heat map of where the agent has been acting.
public sealed partial class MLAgent
{
    /// <summary>The length of the lists of recent events.</summary>
    const int RESERVE_SPAWN_LOG_COUNT = 1000;

    readonly List<Point> spawnPointList = [];
    readonly List<bool> stageClearInfoList = [];
    readonly List<bool> successMatchInfoList = [];
    int _stageClearCnt, _stageFailCnt;
    int _matchSuccessCnt, _matchFailCnt, _currentStageMatchFailCnt;

    void RecordMove(bool valid)
    {
        successMatchInfoList.Add(valid);
        (valid ? ref _matchSuccessCnt : ref _matchFailCnt)++;
        if (!valid)
            _currentStageMatchFailCnt++;
    }

    void RecordStage(bool cleared)
    {
        stageClearInfoList.Add(cleared);
        (cleared ? ref _stageClearCnt : ref _stageFailCnt)++;
    }

    /// <summary>An action adds two cells at once, so one drop would not keep up.</summary>
    static void DropOldest<T>(List<T> recent) => recent.RemoveRange(0, Math.Max(0, recent.Count + 1 - RESERVE_SPAWN_LOG_COUNT));

    public void updateProgressInfo()
    {
        // Trimming leaves at most 999 entries: 1001 lose their oldest two, 999 lose none. The
        // totals are not trimmed.
        DropOldest(successMatchInfoList);
        DropOldest(stageClearInfoList);
        UIManager.Instance.ML_SetTextInfo(string.Join('\n',
            Rate("StageClear", "All", _stageClearCnt, _stageClearCnt + _stageFailCnt),
            Rate("StageClear", "Latest", stageClearInfoList.Count(cleared => cleared), stageClearInfoList.Count),
            Rate("Match", "All", _matchSuccessCnt, _matchSuccessCnt + _matchFailCnt),
            Rate("Match", "Latest", successMatchInfoList.Count(valid => valid), successMatchInfoList.Count)));
    }

    static string Rate(string subject, string span, int good, int all) =>
        $"{subject} {100f * good / all:F2}% {span} {good}/{all} ";

    public void UpdateBlockSpawnInfo()
    {
        var visits = spawnPointList.CountBy(cell => cell).ToDictionary();
        // With 120 visits among 999 cells the share is 0.12, which gives green. The divisor of at
        // least 1 covers an empty list.
        foreach (var (cell, tile) in Learning.HeatMap)
            tile.Color = HeatOf((float)visits.GetValueOrDefault(cell) / Math.Max(1, spawnPointList.Count));
    }

    /// <summary>
    /// The highest threshold must stay first, as arms are tried in order. Below 0.05 the alpha
    /// grows with the share: 0.03 gives 0.54.
    /// </summary>
    static Color HeatOf(float share) => share switch
    {
        >= 0.15f => new Color(1, 0, 0, 0.9f),
        >= 0.1f => new Color(0, 1, 0, 0.9f),
        >= 0.05f => new Color(0, 0, 1, 0.9f),
        _ => Color.Black.WithAlpha(share * 20 * 0.9f),
    };
}
