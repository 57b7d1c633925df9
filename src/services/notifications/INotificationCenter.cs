/*
 * Takes notifications for channels; a channel must be registered before Schedule names it.
 */
namespace Sunvarrow.Services.Notifications;

public interface INotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification, string channelId);

    void CancelAllScheduled();
}
