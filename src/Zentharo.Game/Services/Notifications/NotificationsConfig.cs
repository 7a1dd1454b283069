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
    public string ChannelId { get; init; } = "TestChannel";
    public string ChannelName { get; init; } = "Test";
    public string ChannelDescription { get; init; } = "Channel For Test";
    public string SmallIcon { get; init; } = "small_icon";
    public string BigIcon { get; init; } = "big_icon";
    public bool IsClearAllNotificationsWhenFocusRestored { get; init; }
    public bool LogEnabled { get; init; }
    public LogType LogLevel { get; init; }
}
