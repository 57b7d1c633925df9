/*
 * Registers the game's notification channel, schedules a daily reminder on it, and reports the
 * start and the result of a stage to analytics. Each stage report goes out twice, once under the
 * game's own event name and once under the analytics service's standard one, with the same stage
 * number.
 */
using Sunvarrow.Services.Analytics;
using Sunvarrow.Services.Notifications;

namespace Sunvarrow.App;

/// <summary>The notification that invites the player back, and the analytics events of a stage.</summary>
public static class PlatformReports
{
    const string NotificationChannelId = "design_varnhold_nt";
    const int DefaultImportance = 3;
    const int ReminderDelaySeconds = 30;
    const string StageParameter = "stage";

    static IAnalytics Analytics => Service<IAnalytics>();

    public static void InitializeNotification() => Service<INotificationCenter>().RegisterChannel(
        new NotificationChannel(NotificationChannelId, "Default Channel", "Generic notifications", DefaultImportance));

    /// <summary>
    /// Fires first 30 seconds after the call, then once a day. It names the channel that
    /// InitializeNotification registers, so both must use the same id.
    /// </summary>
    public static void ScheduleLocalNotification() => Service<INotificationCenter>().Schedule(
        new LocalNotification(
            Title: Localization.Get("Default/App_Name"),
            Text: Localization.Get("Common/rating_good"),
            SmallIcon: "app_icon_id",
            FireTime: Time.Now.AddSeconds(ReminderDelaySeconds),
            RepeatInterval: TimeSpan.FromDays(1)),
        NotificationChannelId);

    public static void ReportStageStart(int stage)
    {
        Analytics.LogEvent("puzzle_stage_start", StageParameter, stage);
        Analytics.LogEvent(IAnalytics.LevelStart, IAnalytics.LevelParameter, stage);
    }

    /// <summary>
    /// A win sends three events, a loss two. LevelEnd carries no result, so the game's own event
    /// tells them apart.
    /// </summary>
    public static void ReportStageResult(int stage, bool success)
    {
        Analytics.LogEvent(success ? "puzzle_stage_clear" : "puzzle_stage_fail", StageParameter, stage);
        Analytics.LogEvent(IAnalytics.LevelEnd, IAnalytics.LevelParameter, stage);
        if (success)
            Analytics.LogEvent(IAnalytics.LevelUp, IAnalytics.LevelParameter, stage);
    }
}
