namespace Zentharo.Game.UI.Toasts;

/// <summary>Shows toasts one at a time, in the order in which they were asked for.</summary>
public sealed class NotificationManager : IManager, IClientResettableModule
{
    private readonly Queue<INotificationData> requests = [];
    private SettingsManager settings = null!;
    private PoolManager pools = null!;
    private Node parent = null!;

    public NotificationSlot ActualNotification { get; private set; } = null!;

    public void Init(
        SettingsManager settingsManager,
        SceneObjectsRegistry scene,
        StandardAnimationManager animations,
        PoolManager poolManager
    )
    {
        (settings, pools, parent) = (settingsManager, poolManager, scene.NotificationsView);
        ActualNotification = new NotificationSlot(animations, pools);
    }

    public void AddNotificationRequest(INotificationData data) => requests.Enqueue(data);

    public void Update()
    {
        if (ActualNotification is { IsActive: true, IsClosing: false, IsExpired: true })
            ActualNotification.Hide();
        else if (!ActualNotification.IsActive && requests.TryDequeue(out var request))
        {
            var template = settings
                .UISettings.NotificationPrefabs[request.GetNotificationType()]
                .As<ANotificationView>();
            ActualNotification.Show(request, pools.Spawn(template, parent), Constants.NotificationDuration);
        }
    }

    /// <summary>Drops the waiting requests. A toast that shows leaves as it would at its time; one leaving finishes.</summary>
    public void Reset()
    {
        requests.Clear();
        if (ActualNotification is { IsActive: true, IsClosing: false })
            ActualNotification.Hide();
    }
}
