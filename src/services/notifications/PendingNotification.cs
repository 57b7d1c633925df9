namespace Sunvarrow.Services.Notifications;

/// <summary>The notification that would be shown, and on which channel, as its file keeps it.</summary>
public sealed record PendingNotification(NotificationChannel Channel, LocalNotification Notification);
