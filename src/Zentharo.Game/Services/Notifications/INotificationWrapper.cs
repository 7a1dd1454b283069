namespace Zentharo.Game.Services.Notifications;

/// <summary>
/// A list of reminders that goes to the system when the game loses the focus and is called back when it returns. Adding
/// and removing change the list only.
/// </summary>
public interface INotificationWrapper
{
    /// <summary>The last chance to add reminders before they are scheduled.</summary>
    event Action? BeforeFocusLost;

    event Action? AfterFocusRestored;

    bool IsAvailable { get; }
    IReadOnlyList<Notification> CurrentNotificationsList { get; }

    /// <summary>Empty unless a notification opened the game.</summary>
    string LastIntentData { get; }

    void Initialize(Action? onSuccess = null, Action? onFail = null);
    void AddNotification(
        string id,
        string title,
        string body,
        DateTime fireTime,
        bool isRepeatableEveryDay,
        string intentData
    );
    void AddNotification(string id, string title, string body, TimeSpan interval, string intentData);
    bool TryRemoveFirstFoundNotification(string id);
    void RemoveAllNotifications();
    bool TryRemoveAllFoundNotifications(string id);
}
