namespace Zentharo.Platform.Notifications;

public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedDontAskAgain,
}

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <param name="FireTime">Local time.</param>
/// <param name="IntentData">Handed back when the player opens the game from this notification.</param>
public sealed record ScheduledNotification(
    string ChannelId,
    string Title,
    string Body,
    DateTime FireTime,
    TimeSpan? RepeatInterval,
    string IntentData,
    string SmallIcon = "",
    string LargeIcon = ""
);

/// <summary>The system's reminders to the player.</summary>
public interface INotificationCenter
{
    NotificationPermission Permission { get; }

    /// <summary>The intent data of the notification that opened the game, if one did.</summary>
    string? LaunchIntent { get; }

    Task<NotificationPermission> RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Needs the permission and a registered channel; otherwise it is dropped with a warning.</summary>
    void Schedule(ScheduledNotification notification);

    void CancelAll();
}
