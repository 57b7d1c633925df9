/*
 * Describes one notification: its words, icon, fire time and repeat interval.
 */
namespace Sunvarrow.Services.Notifications;

public sealed record LocalNotification(string Title, string Text, string SmallIcon, DateTime FireTime, TimeSpan RepeatInterval);
