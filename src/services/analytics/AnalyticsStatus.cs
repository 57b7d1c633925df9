/*
 * Answers the readiness check; FileAnalytics bases it on a trial append.
 */
namespace Sunvarrow.Services.Analytics;

public enum AnalyticsStatus
{
    Available,
    Unavailable,
}
