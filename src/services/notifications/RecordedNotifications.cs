using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Notifications;

/// <summary>
/// Keeps the pending notification as a file and nothing more: the game installs nothing in the system's schedulers,
/// so no reminder ever appears.
/// </summary>
public sealed class RecordedNotifications(ServiceContext context) : INotificationCenter
{
    public const string FileName = "pending_notification.json";

    readonly Dictionary<string, NotificationChannel> _channels = [];

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void Schedule(LocalNotification notification, string channelId)
    {
        if (_channels.TryGetValue(channelId, out var channel))
            context.WriteRecord(FileName, new PendingNotification(channel, notification), ServiceJson.Default.PendingNotification);
        else
            context.Warn($"There is no notification channel \"{channelId}\".");
    }

    public void CancelAllScheduled()
    {
        string path = context.PathOf(FileName);
        if (context.Files.Exists(path))
            context.Attempt(path, () => context.Files.Delete(path));
    }
}
