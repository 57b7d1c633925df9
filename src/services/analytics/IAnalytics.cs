namespace Sunvarrow.Services.Analytics;

public interface IAnalytics
{
    const string LevelStart = "level_start";
    const string LevelEnd = "level_end";
    const string LevelUp = "level_up";
    const string LevelParameter = "level";

    /// <summary>Makes the service ready, and answers on a later frame whether it is.</summary>
    void CheckAndFixDependencies(Action<AnalyticsStatus> done);

    void LogEvent(string name, string parameter, int value);
}
