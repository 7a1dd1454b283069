/*
 * Carries the notification settings, as a get-only interface for readers and a settable class
 * whose initial values stand wherever nothing is assigned.
 */
namespace Zentharo.Game.Services.Notifications;

public interface INotificationConfig
{
    string ChannelId { get; }
    string ChannelName { get; }
    string ChannelDescription { get; }
    string SmallIcon { get; }
    string BigIcon { get; }
    bool IsClearAllNotificationsWhenFocusRestored { get; }
    bool LogEnabled { get; }
    LogType LogLevel { get; }
}

public sealed class NotificationsConfig : INotificationConfig
{
    public string ChannelId { get; set; } = "TestChannel";
    public string ChannelName { get; set; } = "Test";
    public string ChannelDescription { get; set; } = "Channel For Test";
    public string SmallIcon { get; set; } = "small_icon";
    public string BigIcon { get; set; } = "big_icon";
    /// <summary>
    /// Without an initializer this and LogEnabled start as false, and LogLevel starts at the enum's
    /// zero value.
    /// </summary>
    public bool IsClearAllNotificationsWhenFocusRestored { get; set; }
    public bool LogEnabled { get; set; }
    public LogType LogLevel { get; set; }
}
