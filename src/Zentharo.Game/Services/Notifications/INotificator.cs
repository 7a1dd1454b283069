namespace Zentharo.Game.Services.Notifications;

/// <summary>The system's notification service, as the wrapper needs it.</summary>
public interface INotificator
{
    void Initialize(Action? onSuccess, Action? onFail);
    void ClearAllNotifications();
    void ScheduleNotificationOnConcreteDate(string title, string body, DateTime fireTime, string intentData);
    void ScheduleNotificationRepeatablePerDay(string title, string body, DateTime fireTime, string intentData);
    void ScheduleNotificationRepeatableByInterval(string title, string body, TimeSpan interval, string intentData);

    /// <summary>Empty unless a notification opened the game.</summary>
    string GetLastIntentData();

    bool IsAvailable();
}
