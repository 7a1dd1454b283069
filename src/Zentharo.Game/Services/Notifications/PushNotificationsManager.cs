namespace Zentharo.Game.Services.Notifications;

/// <summary>
/// Plans the reminders that fire while the player is away: made anew at each loss of focus, each inside the allowed
/// hours and at least an hour after every one planned before it.
/// </summary>
public sealed class PushNotificationsManager : IManager, IClientResettableModule
{
    private const string Tag = "Push Notifications Manager";
    private const string PushTag = "Push";

    /// <summary>Fire times of this pass, in planning order.</summary>
    private readonly List<DateTime> busyDates = [];
    private NotificationWrapper? notificationWrapper;
    private PushNotificationConfig pushNotificationConfig = new();
    private LocalizationManager localizationManager = null!;
    private EntityWorld? world;
    private Entity e_timerReward;

    public INotificationWrapper? Wrapper => notificationWrapper;

    public void Initialize(ConfigManager configs, AnalyticsController analytics, LocalizationManager localization)
    {
        localizationManager = localization;
        pushNotificationConfig = configs.GameConfig.PushNotificationConfig;
        notificationWrapper = new NotificationWrapper(pushNotificationConfig.NotificationsConfig);
        notificationWrapper.Initialize(OnNotificationInitialized, OnNotificationInitializeFailed);
        notificationWrapper.BeforeFocusLost += CompositeNotifications;
        GameHost.Current.Destroying += () => notificationWrapper.BeforeFocusLost -= CompositeNotifications;
        ReportLaunchByPush(analytics);
    }

    public void SetWorld(EntityWorld clientWorld, Entity timerReward) =>
        (world, e_timerReward) = (clientWorld, timerReward);

    public void Reset()
    {
        busyDates.Clear();
        world = null;
        e_timerReward = Entity.Null;
    }

    private static void OnNotificationInitialized() => LoggerUtils.Info(Tag, "Wrapper was initialized");

    private static void OnNotificationInitializeFailed() => LoggerUtils.Warning(Tag, "Wrapper wasn't initialized");

    /// <summary>Asked once a run: whether a reminder opened the game.</summary>
    private void ReportLaunchByPush(AnalyticsController analytics)
    {
        if (notificationWrapper!.LastIntentData is { Length: > 0 } pushId)
            analytics.SendEvent<AppLaunchedByPushParamContainer>(report => report.PushId = pushId);
    }

    private void CompositeNotifications()
    {
        notificationWrapper!.RemoveAllNotifications();
        busyDates.Clear();
        ScheduleTimeRewardPush();
        ScheduleDailyRewardPush();
        ScheduleDailyDealsPush();
        ScheduleCommonPushes();
    }

    private void ScheduleTimeRewardPush()
    {
        if (world is null || !e_timerReward.Exists)
            return;

        var readyAt = Clock.ToLocal(e_timerReward.Get<C_TargetTime>().TargetTime);
        if (readyAt > Clock.Now)
            AddPush(pushNotificationConfig.TimerRewardPush, readyAt);
    }

    private void ScheduleDailyRewardPush() =>
        AddPush(
            pushNotificationConfig.DailyRewardPush,
            Clock.Now.AddDays(1).Date.AddHours(pushNotificationConfig.MinLocalHoursToGetPush)
        );

    private void ScheduleDailyDealsPush() => AddPush(pushNotificationConfig.DailyDealsPush, Clock.Now.AddDays(1).Date);

    private void ScheduleCommonPushes()
    {
        foreach (var push in pushNotificationConfig.Pushes)
        {
            var fireTime = GetValidPushDateTimeNearestTo(Clock.Now.AddHours(push.PushDelayInHours));
            LoggerUtils.Info(PushTag, FormattableString.Invariant($"SetPush {push.Id} on -- {fireTime}"));
            Hand(push, fireTime);
        }
    }

    private void AddPush(PushConfig push, DateTime requested)
    {
        if (notificationWrapper is null)
            return;

        var fireTime = GetValidPushDateTimeNearestTo(requested);
        LoggerUtils.Info(PushTag, FormattableString.Invariant($"SetPush {push.Id} on {requested} -- {fireTime}"));
        Hand(push, fireTime);
    }

    private void Hand(PushConfig push, DateTime fireTime) =>
        notificationWrapper!.AddNotification(
            push.Id,
            localizationManager.GetString("Pushes", push.TitleKey),
            localizationManager.GetString("Pushes", push.MessageKey),
            fireTime,
            isRepeatableEveryDay: false,
            push.Id
        );

    /// <summary>
    /// The difference is taken with its sign: a push planned earlier in the pass is never fired after this one, so the
    /// pushes fire in the order in which they were planned.
    /// </summary>
    private DateTime GetValidPushDateTimeNearestTo(DateTime requested)
    {
        var candidate = requested;
        while (true)
        {
            CorrectTime(ref candidate);
            if (!busyDates.Exists(busy => (candidate - busy).TotalHours < 1))
                break;
            candidate = candidate.AddHours(1);
        }
        busyDates.Add(candidate);
        return candidate;
    }

    /// <summary>Moves a time outside the allowed hours to the start of the next allowed stretch, on the hour.</summary>
    private void CorrectTime(ref DateTime time)
    {
        var (min, max, hour) = (
            pushNotificationConfig.MinLocalHoursToGetPush,
            pushNotificationConfig.MaxLocalHoursToGetPush,
            time.Hour
        );
        if (hour >= max)
            time = OnTheHour(time.AddHours(min - hour + 24));
        else if (hour < min)
            time = OnTheHour(time.AddHours(min - hour));

        static DateTime OnTheHour(DateTime time) => new(time.Year, time.Month, time.Day, time.Hour, 0, 0, time.Kind);
    }
}
