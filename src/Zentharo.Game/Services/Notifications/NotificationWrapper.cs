/*
 * Keeps the game's reminders in a list and hands them to the system only while the game is out of
 * focus. The constructor loads the saved list, and Initialize creates the notificator, without
 * which focus changes do nothing. On losing focus, listeners may add reminders, then the list is
 * scheduled and saved. On return it is loaded again, the system's notifications are cancelled and
 * listeners are told. Preferences hold the list between launches.
 */
namespace Zentharo.Game.Services.Notifications;

/// <inheritdoc cref="INotificationWrapper"/>
public sealed class NotificationWrapper : INotificationWrapper
{
    public const string SaveNotificationKey = "notification_key";

    private readonly List<Notification> notifications = [];
    private readonly INotificationConfig config;
    private readonly ModuleLogger logger;
    /// <summary>
    /// Null until Initialize is called, and IsAvailable is false until then.
    /// </summary>
    private INotificator? notificator;

    public NotificationWrapper(INotificationConfig config)
    {
        this.config = config;
        logger = new ModuleLogger("[KitNotifications] ")
        {
            LogEnabled = config.LogEnabled,
            LogLevel = config.LogLevel,
            WritesExceptionsWhenDisabled = true,
        };
        GameHost.Current.FocusChanged += OnFocusChanged;
        LoadSavedNotifications();
    }

    public event Action? BeforeFocusLost;
    public event Action? AfterFocusRestored;

    public bool IsAvailable => notificator?.IsAvailable() == true;

    /// <summary>
    /// This is the live list, not a copy, so adding or removing while looping over it breaks the
    /// loop.
    /// </summary>
    public IReadOnlyList<Notification> CurrentNotificationsList => notifications;

    public string LastIntentData { get; private set; } = "";

    public void Initialize(Action? onSuccess = null, Action? onFail = null)
    {
        notificator = new AndroidNotificator(config, logger);
        notificator.Initialize(
            () =>
            {
                // Runs before the caller's callback, so LastIntentData is already set there. With
                // the clearing option on, reminders added before this point are dropped, so add
                // them in onSuccess or later.
                CallBackFrom(notificator);
                onSuccess?.Invoke();
            },
            onFail
        );
    }

    /// <summary>
    /// Ids are not checked for duplicates, so adding the same id twice keeps both reminders, and
    /// both are scheduled.
    /// </summary>
    public void AddNotification(
        string id,
        string title,
        string body,
        DateTime fireTime,
        bool isRepeatableEveryDay,
        string intentData
    ) =>
        Add(
            isRepeatableEveryDay
                ? NotificationFactory.CreateNotificationRepeatableOncePerDay(id, title, body, fireTime, intentData)
                : NotificationFactory.CreateNotificationForConcreteData(id, title, body, fireTime, intentData)
        );

    public void AddNotification(string id, string title, string body, TimeSpan interval, string intentData) =>
        Add(NotificationFactory.CreateRepeatable(id, title, body, interval, intentData));

    public bool TryRemoveFirstFoundNotification(string id)
    {
        var index = notifications.FindIndex(notification => notification.Id == id);
        // An empty id counts as missing here, even if an entry has one.
        if (index < 0 || string.IsNullOrEmpty(id))
            return ReportMissing(id);
        logger.Log($"Remove First Found Notification In Internal Storage With Id {id}");
        notifications.RemoveAt(index);
        return true;
    }

    public bool TryRemoveAllFoundNotifications(string id)
    {
        var removed = notifications.RemoveAll(notification => notification.Id == id);
        // RemoveAll gives only a count, so the same line is logged once for each entry removed.
        for (var i = 0; i < removed; i++)
            logger.Log($"Remove Notification In Internal Storage With Id {id}");
        // ReportMissing returns false, so the warning and the false result both come only when
        // nothing matched.
        return removed > 0 || ReportMissing(id);
    }

    /// <summary>
    /// The system's notifications and the saved copy stay as they are; the next save on losing
    /// focus overwrites the copy.
    /// </summary>
    public void RemoveAllNotifications() => notifications.Clear();

    private static void Schedule(INotificator system, Notification notification)
    {
        var (_, title, body, fireTime, timeType, interval, intentData) = notification;
        switch (timeType)
        {
            // A date already past matches no case and is skipped without a log line, though its
            // entry stays in the list. One exactly equal to now is still sent.
            case NotificationTimeType.ConcreteDate when fireTime >= Clock.Now:
                system.ScheduleNotificationOnConcreteDate(title, body, fireTime, intentData);
                break;
            case NotificationTimeType.IntervalTime when interval is { } every:
                system.ScheduleNotificationRepeatableByInterval(title, body, every, intentData);
                break;
            // Unlike a single date, a daily reminder is passed on even when its first time has
            // gone by.
            case NotificationTimeType.RepeatableOncePerDay:
                system.ScheduleNotificationRepeatablePerDay(title, body, fireTime, intentData);
                break;
        }
    }

    private void Add(Notification notification)
    {
        notifications.Add(notification);
        logger.Log($"Add Notification In Internal Storage : {notification}");
    }

    private bool ReportMissing(string id)
    {
        logger.LogWarning($"Cannot Find Notification In Internal Storage With Id {id} During Remove");
        return false;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (notificator?.IsAvailable() != true)
        {
            logger.Log("Notification Wrapper Is Not Available. On Focus Changed Stop");
        }
        else if (hasFocus)
        {
            // Loading has to come before CallBackFrom, which may empty the list; the other way
            // round, the cleared reminders would return. Loading replaces the list, so changes
            // made while out of focus are lost.
            LoadSavedNotifications();
            CallBackFrom(notificator);
            // Comes last, so listeners see the new LastIntentData and what they add is not wiped.
            AfterFocusRestored?.Invoke();
        }
        else
        {
            // Listeners run before the loop, so their reminders are scheduled too and the list
            // does not change while it is being walked.
            BeforeFocusLost?.Invoke();
            foreach (var notification in notifications)
                Schedule(notificator, notification);
            SaveScheduledNotifications();
        }
    }

    /// <summary>The player is here, so nothing needs to remind them.</summary>
    private void CallBackFrom(INotificator system)
    {
        LastIntentData = system.GetLastIntentData();
        system.ClearAllNotifications();
        // With the option off, the same reminders are scheduled again at the next loss of focus.
        // With it on, the game must add them anew each time, for example in BeforeFocusLost.
        if (config.IsClearAllNotificationsWhenFocusRestored)
            notifications.Clear();
    }

    private void LoadSavedNotifications()
    {
        var json = PlatformServices.Current.Preferences.GetString(SaveNotificationKey);
        logger.Log($"Load saved notifications:{json}");
        // Cleared before decoding, so unreadable data leaves an empty list and a warning, not the
        // old entries.
        notifications.Clear();
        if (SavedNotifications.Read(json) is { } saved)
            notifications.AddRange(saved);
        else
            logger.LogWarning($"Can't decode from json: {json}");
        logger.Log($"Load Saved Notifications. Count: {notifications.Count}");
    }

    /// <summary>
    /// Saves the whole list, including entries that Schedule skipped.
    /// </summary>
    private void SaveScheduledNotifications()
    {
        var json = SavedNotifications.Write(notifications);
        PlatformServices.Current.Preferences.SetString(SaveNotificationKey, json);
        logger.Log($"Save Notifications. Data: {json}");
    }
}
