/*
 * Turns the three kinds of reminder into requests to the platform's notification center.
 * Initialize registers the channel and has to succeed before IsAvailable answers true. The three
 * schedule methods differ only in the first time and the repeat they pass to Send, which adds the
 * channel and icons from the config.
 */
using Zentharo.Platform.Notifications;

namespace Zentharo.Game.Services.Notifications;

/// <summary>Sends every notification on one channel. A desktop needs no permission for that, so none is asked.</summary>
public sealed class AndroidNotificator : INotificator
{
    private readonly INotificationCenter center = PlatformServices.Current.Notifications;
    private readonly INotificationConfig config;
    private readonly ModuleLogger logger;
    private bool isPermissionDone;

    public AndroidNotificator(INotificationConfig config, ModuleLogger logger)
    {
        this.config = config;
        this.logger = logger;
        logger.Log("Android Notificator Constructor");
    }

    public void Initialize(Action? onSuccess, Action? onFail)
    {
        try
        {
            logger.Log("Android Notificator Start Simple Initialization");
            CreateChannel();
            // Set before the callback, so that code run by onSuccess already finds the service
            // available.
            isPermissionDone = true;
            onSuccess?.Invoke();
        }
        catch (Exception exception)
        {
            // A failure is reported twice, by onFail and by the rethrown exception, so callers
            // must expect both. The try also covers onSuccess, so an exception from that callback
            // ends here too.
            Log.Exception(exception);
            onFail?.Invoke();
            throw;
        }
    }

    public bool IsAvailable() => isPermissionDone;

    public void ClearAllNotifications()
    {
        center.CancelAll();
        logger.Log("All Notifications Canceled");
    }

    public void ScheduleNotificationOnConcreteDate(string title, string body, DateTime fireTime, string intentData) =>
        Send(title, body, fireTime, null, intentData);

    /// <summary>
    /// Fires first at fireTime and then every 24 hours.
    /// </summary>
    public void ScheduleNotificationRepeatablePerDay(string title, string body, DateTime fireTime, string intentData) =>
        Send(title, body, fireTime, TimeSpan.FromDays(1), intentData);

    /// <summary>
    /// The first firing is one interval after this call: with two hours, a call at 10:00 gives
    /// 12:00, then 14:00.
    /// </summary>
    public void ScheduleNotificationRepeatableByInterval(
        string title,
        string body,
        TimeSpan interval,
        string intentData
    ) => Send(title, body, Clock.Now + interval, interval, intentData);

    public string GetLastIntentData()
    {
        // Null means that no notification opened the game; callers get an empty text instead and
        // need no null check.
        var intent = center.LaunchIntent;
        logger.Log(intent == null ? "Get Empty Last Intent Data" : $"Get Last Intent Data {intent}");
        return intent ?? "";
    }

    private void CreateChannel()
    {
        logger.Log("Android Notificator Start Create Channel");
        center.RegisterChannel(new(config.ChannelId, config.ChannelName, config.ChannelDescription));
        logger.Log("Android Notificator Channel Created");
    }

    /// <summary>
    /// A null repeat means that it fires once. The log shows it as 00:00:00, but the center
    /// receives the null.
    /// </summary>
    private void Send(string title, string body, DateTime fireTime, TimeSpan? repeat, string intentData)
    {
        center.Schedule(
            new(config.ChannelId, title, body, fireTime, repeat, intentData, config.SmallIcon, config.BigIcon)
        );
        logger.Log(
            $"Send Notification Title: {title}, Text: {body}, "
                + $"FireTime: {fireTime}, RepeatInterval: {repeat ?? TimeSpan.Zero}, IntentData {intentData}"
        );
    }
}
