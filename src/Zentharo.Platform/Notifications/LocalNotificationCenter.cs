/*
 * Holds the scheduled notifications in one list, loaded from disk on first use, and writes the
 * whole list back after each change. Scheduling depends on the permission and on channels
 * registered beforehand.
 */
namespace Zentharo.Platform.Notifications;

/// <summary>Keeps the schedule in <c>notifications.json</c>. Nothing shows it while the game is closed.</summary>
public sealed class LocalNotificationCenter(string dataFolder) : INotificationCenter
{
    private readonly string path = Path.Combine(dataFolder, "notifications.json");
    /// <summary>
    /// Held in memory only, so each run must register its channels again before it schedules.
    /// </summary>
    private readonly Dictionary<string, NotificationChannel> channels = [];

    /// <summary>Failing denies a request for the permission.</summary>
    public ServiceConditions Conditions { get; } = new();

    public NotificationPermission Permission { get; set; } = NotificationPermission.Allowed;

    public string? LaunchIntent { get; set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => Stored;

    /// <summary>
    /// Scheduled exposes this same list, so a reader sees later changes.
    /// </summary>
    private List<ScheduledNotification> Stored => field ??= DataFile.Load<List<ScheduledNotification>>(path);

    public async Task<NotificationPermission> RequestPermission() =>
        Permission = await Conditions.Reach() ? NotificationPermission.Allowed : NotificationPermission.Denied;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Schedule(ScheduledNotification notification)
    {
        if (Permission != NotificationPermission.Allowed || !channels.ContainsKey(notification.ChannelId))
        {
            Log.Warning($"[Notifications] \"{notification.Title}\" lacks the permission or its channel");
            return;
        }
        Stored.Add(notification);
        // If the save fails, the notification stays in memory and the next successful save
        // includes it.
        DataFile.Save(path, Stored);
    }

    public void CancelAll()
    {
        // With nothing scheduled, the file is left untouched.
        if (Stored.Count == 0)
            return;
        Stored.Clear();
        DataFile.Save(path, Stored);
    }
}
